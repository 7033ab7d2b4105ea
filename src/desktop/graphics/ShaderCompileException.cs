namespace Tavrin.Graphics;

/// <summary>A shader that failed to compile or link; the message names it and carries the driver's log.</summary>
public sealed class ShaderCompileException(string shaderName, string stage, string log)
    : Exception($"Shader '{shaderName}' failed to {stage}: {log.Trim()}")
{
    public string ShaderName { get; } = shaderName;

    public string Log { get; } = log;
}

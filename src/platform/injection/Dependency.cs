using System.Reflection;

namespace Merrowin.Platform.Injection;

/// <summary>One value an object needs: a constructor or method parameter, a field or a property.</summary>
sealed class Dependency
{
    Dependency(Type type, object? id, bool optional, bool hasDefault, object? defaultValue)
    {
        Type = type;
        Id = id;
        Optional = optional;
        HasDefault = hasDefault;
        DefaultValue = defaultValue;
    }

    public Type Type { get; }

    public object? Id { get; }

    public bool Optional { get; }

    /// <summary>A parameter default stands in when nothing is bound.</summary>
    public bool HasDefault { get; }

    public object? DefaultValue { get; }

    /// <summary>The value handed to a parameter nothing could be resolved for.</summary>
    public object? Fallback => HasDefault && DefaultValue is not null
        ? DefaultValue
        : Type.IsValueType ? Activator.CreateInstance(Type) : null;

    public static Dependency FromParameter(ParameterInfo parameter)
    {
        var attribute = parameter.GetCustomAttribute<InjectAttribute>();
        return new Dependency(
            parameter.ParameterType,
            attribute?.Id,
            attribute?.Optional ?? false,
            parameter.HasDefaultValue,
            parameter.HasDefaultValue ? parameter.DefaultValue : null);
    }

    public static Dependency FromMember(MemberInfo member, Type type)
    {
        var attribute = member.GetCustomAttribute<InjectAttribute>()!;
        return new Dependency(type, attribute.Id, attribute.Optional, hasDefault: false, defaultValue: null);
    }
}

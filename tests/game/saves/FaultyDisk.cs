using Merrowin.Saves;

namespace Vorlyn.Tavrin.Tests.Saves;

/// <summary>
/// The real disk, up to the operation numbered <c>failAt</c>: that one fails (a write leaves half its bytes). When
/// the process dies there, every later operation fails too, so no clean-up can run.
/// </summary>
sealed class FaultyDisk(int failAt, bool dies) : FileOperations
{
    int count;

    public bool Failed { get; private set; }

    public override bool Exists(string path)
    {
        Step();
        return base.Exists(path);
    }

    public override byte[] ReadAllBytes(string path)
    {
        Step();
        return base.ReadAllBytes(path);
    }

    public override void WriteAllBytesDurably(string path, byte[] bytes)
    {
        if (Due())
        {
            base.WriteAllBytesDurably(path, bytes[..(bytes.Length / 2)]);
            Fail();
        }
        base.WriteAllBytesDurably(path, bytes);
    }

    public override void Delete(string path)
    {
        Step();
        base.Delete(path);
    }

    public override void Move(string source, string destination)
    {
        Step();
        base.Move(source, destination);
    }

    public override void Replace(string source, string destination)
    {
        Step();
        base.Replace(source, destination);
    }

    void Step()
    {
        if (Due())
            Fail();
    }

    bool Due()
    {
        var index = count++;
        return index == failAt || dies && index > failAt;
    }

    void Fail()
    {
        Failed = true;
        throw new IOException("No space left on device");
    }
}

namespace Merrowin.Platform.Injection;

internal sealed class DelegateFactory<TValue>(Func<TValue> create) : IFactory<TValue>
{
    public TValue Create() => create();
}

namespace Merrowin.Platform.Injection;

sealed class DelegateFactory<TValue>(Func<TValue> create) : IFactory<TValue>
{
    public TValue Create() => create();
}

namespace Merrowin.Platform.Injection;

/// <summary>A factory whose making is decided by its binding (<see cref="Container.BindFactory{TValue, TFactory}"/>).</summary>
public class PlaceholderFactory<TValue> : IFactory<TValue>
{
    private Func<TValue>? _create;

    public virtual TValue Create() => (_create ?? throw NotBound(GetType()))();

    internal void Attach(Func<TValue> create) => _create = create;

    internal static InvalidOperationException NotBound(Type type) =>
        new($"'{TypeNames.Of(type)}' was not made by a factory binding; bind it with Container.BindFactory.");
}

/// <summary>A factory taking one parameter whose making is decided by its binding.</summary>
public class PlaceholderFactory<TParam, TValue> : IFactory<TParam, TValue>
{
    private Func<TParam, TValue>? _create;

    public virtual TValue Create(TParam param) => (_create ?? throw PlaceholderFactory<TValue>.NotBound(GetType()))(param);

    internal void Attach(Func<TParam, TValue> create) => _create = create;
}

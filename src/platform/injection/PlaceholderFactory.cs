namespace Merrowin.Platform.Injection;

/// <summary>A factory whose making is decided by its binding (<see cref="Container.BindFactory{TValue, TFactory}"/>).</summary>
public class PlaceholderFactory<TValue> : IFactory<TValue>
{
    Func<TValue>? create;

    public virtual TValue Create() => (create ?? throw NotBound(GetType()))();

    internal void Attach(Func<TValue> create) => this.create = create;

    internal static InvalidOperationException NotBound(Type type) =>
        new($"'{TypeNames.Of(type)}' was not made by a factory binding; bind it with Container.BindFactory.");
}

/// <summary>A factory taking one parameter whose making is decided by its binding.</summary>
public class PlaceholderFactory<TParam, TValue> : IFactory<TParam, TValue>
{
    Func<TParam, TValue>? create;

    public virtual TValue Create(TParam param) => (create ?? throw PlaceholderFactory<TValue>.NotBound(GetType()))(param);

    internal void Attach(Func<TParam, TValue> create) => this.create = create;
}

namespace Merrowin.Platform.Injection;

public interface IFactory<out TValue>
{
    TValue Create();
}

public interface IFactory<in TParam, out TValue>
{
    TValue Create(TParam param);
}

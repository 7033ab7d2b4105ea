namespace Vorlyn.Tavrin.Level;

public interface ILevelViewProvider
{
    /// <summary>The view of the loaded area; valid after <see cref="FindLevelView"/>.</summary>
    LevelView Level { get; }

    void FindLevelView();
}

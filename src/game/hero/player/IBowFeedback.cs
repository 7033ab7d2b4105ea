namespace Vorlyn.Tavrin.Player;

/// <summary>The feedback of touching and loosing the bow.</summary>
public interface IBowFeedback
{
    void Bow();
}

using Vorlyn.Tavrin.Level.Objectives;

namespace Vorlyn.Tavrin.Settings;

public interface ICageProvider
{
    /// <summary>A new cage whose reward is the weapon of that id.</summary>
    Cage GetCage(string weaponId);
}

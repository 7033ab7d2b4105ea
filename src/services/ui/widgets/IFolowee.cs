using System.Numerics;

namespace Merrowin.Ui;

/// <summary>Something a pop-up follows: a point of the world, or none once it is gone.</summary>
public interface IFolowee
{
    Vector3? Anchor { get; }
}

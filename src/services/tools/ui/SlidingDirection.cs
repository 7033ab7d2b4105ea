/*
 * Names the side towards which a sliding panel moves out.
 */
namespace Vorlyn.Shared.Tools.Ui;

public enum SlidingDirection
{
    Upside = 0,
    Downside = 1,
    Left = 2,
    Right = 3,
}

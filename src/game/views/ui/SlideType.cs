/*
 * Picks whether SlideButton moves its panel along X or Y.
 */
namespace Vorlyn.Tavrin.Views.Ui;

public enum SlideType
{
    Horizontal = 0,
    Vertical = 1,
}

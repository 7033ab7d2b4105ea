/*
 * Lists the blending choices; Opaque is zero, so an unset value means Opaque.
 */
namespace Merrowin.Platform.Graphics;

public enum BlendMode
{
    Opaque,
    Alpha,
    Additive,
}

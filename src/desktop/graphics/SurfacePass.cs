namespace Tavrin.Graphics;

/// <summary>Which surfaces a pass draws: every caster's depth, the opaque ones, or the blended ones over the sky.</summary>
enum SurfacePass
{
    Shadow,
    Opaque,
    Blended,
}

using Merrowin.Platform.Graphics;
using Tavrin.Graphics;

namespace Tavrin.Tests.Graphics;

public sealed class SurfaceVariantTests
{
    /// <summary>Every way the renderer asks for a surface program: each kind, rigid or skinned, in each pass, at each quality's taps.</summary>
    static IEnumerable<SurfaceVariant> Asked() =>
        from kind in Enum.GetValues<ShaderKind>()
        from skinned in new[] { false, true }
        from depthOnly in new[] { false, true }
        from taps in new[] { 0, 4, 9 }
        select SurfaceVariant.For(kind, skinned, depthOnly, taps);

    [Fact]
    public void Two_variants_are_one_program_exactly_when_their_sources_are_the_same()
    {
        var variants = Asked().ToList();
        foreach (var a in variants)
        {
            foreach (var b in variants)
            {
                Assert.True(a.Equals(b) == (a.Defines == b.Defines), $"{a} and {b}: one program for two sources, or two for one");
                if (a.Equals(b))
                    Assert.Equal(a.Name, b.Name);
            }
        }
    }

    [Theory]
    [InlineData(ShaderKind.Lit, false, "#define SHADOW_TAPS 4\n")]
    [InlineData(ShaderKind.Unlit, false, "#define SHADOW_TAPS 4\n#define UNLIT\n")]
    [InlineData(ShaderKind.Particles, false, "#define SHADOW_TAPS 4\n#define UNLIT\n")]
    [InlineData(ShaderKind.Dissolve, true, "#define SHADOW_TAPS 0\n#define DISSOLVE\n#define DEPTH_ONLY\n")]
    // The depth pass writes no colour, so lit and unlit surfaces share its program, and it never samples the map.
    [InlineData(ShaderKind.Lit, true, "#define SHADOW_TAPS 0\n#define DEPTH_ONLY\n")]
    [InlineData(ShaderKind.Unlit, true, "#define SHADOW_TAPS 0\n#define DEPTH_ONLY\n")]
    public void A_kind_of_surface_is_drawn_in_a_pass_with_the_defines_it_needs(ShaderKind kind, bool depthOnly, string defines) =>
        Assert.Equal(defines, SurfaceVariant.For(kind, skinned: false, depthOnly, shadowTaps: 4).Defines);
}

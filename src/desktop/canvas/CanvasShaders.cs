/*
 * Holds the GLSL sources that CanvasRenderer links into its program. The vertex stage places each
 * corner and passes its values on; the fragment stage chooses shape, sprite or text by vShape.w.
 * CanvasRenderer finds the uniforms by name and fills attribute locations 0 to 5, so change both
 * sides together.
 */
namespace Tavrin.Canvas;

/// <summary>The canvas's one shader: rounded shapes from a distance function, atlas sprites, distance-field text.</summary>
static class CanvasShaders
{
    /// <summary>
    /// Maps the area starting at uOrigin, uCanvas in size, to clip space: with origin 0 and width
    /// 1080, x = 540 gives 0 and x = 1080 gives 1. The flat outputs are not interpolated, so a
    /// quad's corners must agree on them.
    /// </summary>
    public const string Vertex = """
        #version 330 core
        layout(location = 0) in vec2 aPosition;
        layout(location = 1) in vec2 aUv;
        layout(location = 2) in vec4 aColor;
        layout(location = 3) in vec4 aColor2;
        layout(location = 4) in vec4 aShape;
        layout(location = 5) in vec4 aExtra;
        uniform vec2 uCanvas;
        uniform vec2 uOrigin;
        out vec2 vUv;
        out vec4 vColor;
        out vec4 vColor2;
        flat out vec4 vShape;
        flat out vec4 vExtra;
        void main()
        {
            vUv = aUv;
            vColor = aColor;
            vColor2 = aColor2;
            vShape = aShape;
            vExtra = aExtra;
            gl_Position = vec4((aPosition - uOrigin) / uCanvas * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    /// <summary>
    /// Distances are negative inside, and cover fades them over about a pixel: 0 gives 0.5. For
    /// shapes, vShape holds half the size and the corner radius: half size 50 by 20, radius 5 and p
    /// = (50, 0) give q = (5, -15) and d = 0, the edge. A positive vExtra.z draws a border that
    /// wide in vColor2; a nonzero vExtra.w keeps the fraction vExtra.x of a turn, measured from +y.
    /// Text samples grow inwards, hence the negated d.
    /// </summary>
    public const string Fragment = """
        #version 330 core
        in vec2 vUv;
        in vec4 vColor;
        in vec4 vColor2;
        flat in vec4 vShape;
        flat in vec4 vExtra;
        uniform sampler2D uSprites;
        uniform sampler2D uFont;
        uniform float uOnEdge;
        uniform float uDistanceScale;
        // An atlas's v runs over its whole height; its texture holds only the top rows, so v is stretched to them.
        uniform vec2 uAtlasStretch;
        out vec4 fragColor;

        float cover(float d)
        {
            float w = max(fwidth(d), 1e-4);
            return clamp(0.5 - d / w, 0.0, 1.0);
        }

        void main()
        {
            float mode = vShape.w;
            if (mode < 0.5)
            {
                vec2 p = vUv;
                float r = vShape.z;
                vec2 q = abs(p) - vShape.xy + r;
                float d = length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - r;
                float a = cover(d);
                vec4 c = vColor;
                if (vExtra.z > 0.0)
                    c = mix(vColor2, vColor, cover(d + vExtra.z));
                if (vExtra.w != 0.0 && vExtra.x < 1.0)
                {
                    float angle = atan(p.x * vExtra.w, p.y);
                    angle = mod(angle + 6.2831853, 6.2831853);
                    float along = (vExtra.x * 6.2831853 - angle) * length(p);
                    a *= clamp(along + 0.5, 0.0, 1.0) * clamp(angle * length(p) + 0.5, 0.0, 1.0);
                }
                fragColor = vec4(c.rgb, c.a * a);
            }
            else if (mode < 1.5)
            {
                fragColor = texture(uSprites, vec2(vUv.x, vUv.y * uAtlasStretch.x)) * vColor;
            }
            else
            {
                float d = (texture(uFont, vec2(vUv.x, vUv.y * uAtlasStretch.y)).r * 255.0 - uOnEdge) / uDistanceScale;
                float fill = cover(-d);
                float outline = vShape.x;
                vec4 c = outline > 0.0 ? mix(vColor2, vColor, fill) : vColor;
                float a = outline > 0.0 ? cover(-(d + outline)) : fill;
                fragColor = vec4(c.rgb, c.a * a);
            }
        }
        """;
}

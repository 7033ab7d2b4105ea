namespace Tavrin.Graphics;

/// <summary>The GLSL of every pass. Variants are made by prefixing #defines (see <see cref="SurfaceShader"/>).</summary>
static class ShaderSources
{
    public const string Header = "#version 330 core\n";

    /// <summary>Meshes: lit, unlit or dissolving, rigid or skinned, and their shadow-map depth.</summary>
    public const string SurfaceVertex = """
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec3 aNormal;
        layout(location = 2) in vec4 aColor;
        #ifdef SKINNED
        layout(location = 3) in vec2 aBones;
        layout(location = 4) in vec2 aWeights;
        uniform mat4 uBones[32];
        #endif
        uniform mat4 uModel;
        uniform mat3 uNormalMatrix;
        uniform mat4 uViewProjection;
        uniform mat4 uShadowMatrix;
        uniform float uNormalOffset;
        out vec3 vWorld;
        // Every model is lit face by face: a triangle's normal and colour are its last vertex's.
        flat out vec3 vNormal;
        flat out vec4 vColor;
        out vec3 vLocal;
        out vec3 vShadow;
        void main()
        {
        #ifdef SKINNED
            mat4 skin = uBones[int(aBones.x)] * aWeights.x + uBones[int(aBones.y)] * aWeights.y;
            vec4 world = skin * vec4(aPosition, 1.0);
        #else
            vec4 world = uModel * vec4(aPosition, 1.0);
        #endif
            vLocal = aPosition;
            gl_Position = uViewProjection * world;
        #ifndef DEPTH_ONLY
            // The depth pass needs only the position; a software renderer shades every vertex on one thread.
        #ifdef SKINNED
            vec3 normal = mat3(skin) * aNormal;
        #else
            vec3 normal = uNormalMatrix * aNormal;
        #endif
            vWorld = world.xyz;
            vNormal = normalize(normal);
            vColor = aColor;
            // Pushing the lookup out along the normal keeps lit faces free of shadow acne.
            vShadow = (uShadowMatrix * vec4(world.xyz + vNormal * uNormalOffset, 1.0)).xyz;
        #endif
        }
        """;

    public const string SurfaceFragment = """
        in vec3 vWorld;
        flat in vec3 vNormal;
        flat in vec4 vColor;
        in vec3 vLocal;
        in vec3 vShadow;
        uniform vec4 uTint;
        uniform vec3 uEmission;
        uniform vec3 uCameraPosition;
        uniform vec3 uToSun;
        uniform vec3 uSunColor;
        uniform vec3 uAmbientSky;
        uniform vec3 uAmbientGround;
        uniform vec4 uRim;
        uniform vec3 uHazeColor;
        uniform vec3 uHaze;
        uniform float uShadowStrength;
        uniform float uShadowTexel;
        uniform sampler2DShadow uShadowMap;
        uniform float uDissolve;
        uniform float uEdgeWidth;
        uniform float uNoiseScale;
        uniform vec3 uEdgeColor;
        out vec4 fragColor;

        float hash(vec3 p)
        {
            p = fract(p * 0.3183099 + 0.1);
            p *= 17.0;
            return fract(p.x * p.y * p.z * (p.x + p.y + p.z));
        }

        float noise(vec3 x)
        {
            vec3 i = floor(x);
            vec3 f = fract(x);
            f = f * f * (3.0 - 2.0 * f);
            return mix(mix(mix(hash(i), hash(i + vec3(1, 0, 0)), f.x), mix(hash(i + vec3(0, 1, 0)), hash(i + vec3(1, 1, 0)), f.x), f.y),
                       mix(mix(hash(i + vec3(0, 0, 1)), hash(i + vec3(1, 0, 1)), f.x), mix(hash(i + vec3(0, 1, 1)), hash(i + vec3(1, 1, 1)), f.x), f.y), f.z);
        }

        float shadow()
        {
        #if SHADOW_TAPS == 0
            return 1.0;
        #else
            if (vShadow.z >= 1.0 || any(lessThan(vShadow.xy, vec2(0.0))) || any(greaterThan(vShadow.xy, vec2(1.0))))
                return 1.0;
            float lit = 0.0;
        #if SHADOW_TAPS == 4
            // Four bilinear compares half a texel apart: a 3 x 3 tent.
            lit += texture(uShadowMap, vShadow + vec3(-0.5, -0.5, 0.0) * uShadowTexel);
            lit += texture(uShadowMap, vShadow + vec3(0.5, -0.5, 0.0) * uShadowTexel);
            lit += texture(uShadowMap, vShadow + vec3(-0.5, 0.5, 0.0) * uShadowTexel);
            lit += texture(uShadowMap, vShadow + vec3(0.5, 0.5, 0.0) * uShadowTexel);
            lit *= 0.25;
        #else
            for (int y = -1; y <= 1; y++)
                for (int x = -1; x <= 1; x++)
                    lit += texture(uShadowMap, vShadow + vec3(float(x), float(y), 0.0) * uShadowTexel);
            lit /= 9.0;
        #endif
            // Fade out toward the edge of the shadowed area, so its border is never seen.
            vec2 edge = min(vShadow.xy, 1.0 - vShadow.xy);
            float fade = smoothstep(0.0, 0.08, min(edge.x, edge.y));
            return mix(1.0, lit, fade);
        #endif
        }

        void main()
        {
            vec3 emission = uEmission;
        #ifdef DISSOLVE
            float n = noise(vLocal * uNoiseScale) * 0.65 + noise(vLocal * uNoiseScale * 2.7 + 7.0) * 0.35;
            float threshold = uDissolve * 1.04 - 0.02;
            if (n < threshold)
                discard;
            if (uDissolve > 0.001)
            {
                float burn = 1.0 - smoothstep(threshold, threshold + uEdgeWidth, n);
                emission += uEdgeColor * burn * 1.4;
            }
        #endif
        #ifndef DEPTH_ONLY
            vec3 albedo = vColor.rgb * uTint.rgb;
            albedo *= albedo;
            // Unit length from the vertex shader, and not interpolated.
            vec3 n3 = vNormal;
            vec3 color;
        #ifdef UNLIT
            color = albedo;
        #else
            float sun = max(dot(n3, uToSun), 0.0) * mix(1.0, shadow(), uShadowStrength);
            vec3 ambient = mix(uAmbientGround, uAmbientSky, n3.y * 0.5 + 0.5);
            vec3 toEye = normalize(uCameraPosition - vWorld);
            float facing = 1.0 - max(dot(n3, toEye), 0.0);
            float rim = facing * facing * facing * uRim.a;
            color = albedo * (ambient + uSunColor * sun) + uRim.rgb * rim * (0.4 + 0.6 * sun);
        #endif
            color = sqrt(max(color, vec3(0.0))) + emission;
            float distance = length(vWorld - uCameraPosition);
            float haze = smoothstep(uHaze.x, uHaze.y, distance) * uHaze.z;
            fragColor = vec4(mix(color, uHazeColor, haze), vColor.a * uTint.a);
        #else
            fragColor = vec4(1.0);
        #endif
        }
        """;

    /// <summary>The sky: a full-screen triangle shaded by the height of each pixel's view ray.</summary>
    public const string SkyVertex = """
        uniform mat4 uInverseViewProjection;
        out vec3 vRay;
        void main()
        {
            vec2 p = vec2((gl_VertexID << 1) & 2, gl_VertexID & 2) * 2.0 - 1.0;
            vec4 far = uInverseViewProjection * vec4(p, 1.0, 1.0);
            vec4 near = uInverseViewProjection * vec4(p, -1.0, 1.0);
            vRay = far.xyz / far.w - near.xyz / near.w;
            gl_Position = vec4(p, 1.0, 1.0);
        }
        """;

    public const string SkyFragment = """
        in vec3 vRay;
        uniform vec3 uSkyTop;
        uniform vec3 uSkyHorizon;
        uniform vec3 uToSun;
        uniform vec3 uSunColor;
        out vec4 fragColor;
        void main()
        {
            vec3 ray = normalize(vRay);
            float up = clamp(ray.y, 0.0, 1.0);
            vec3 color = mix(uSkyHorizon, uSkyTop, pow(up, 0.55));
            float glow = max(dot(ray, uToSun), 0.0);
            color += uSunColor * (pow(glow, 48.0) * 0.35 + pow(glow, 900.0) * 0.6);
            // Dither a little so the gradient shows no bands.
            float dither = fract(sin(dot(gl_FragCoord.xy, vec2(12.9898, 78.233))) * 43758.5453) - 0.5;
            fragColor = vec4(color + dither / 255.0, 1.0);
        }
        """;

    /// <summary>Lines and trails: camera-facing ribbons built on the processor, in world space.</summary>
    public const string RibbonVertex = """
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec4 aColor;
        uniform mat4 uViewProjection;
        out vec3 vWorld;
        out vec4 vColor;
        void main()
        {
            vWorld = aPosition;
            vColor = aColor;
            gl_Position = uViewProjection * vec4(aPosition, 1.0);
        }
        """;

    public const string RibbonFragment = """
        in vec3 vWorld;
        in vec4 vColor;
        uniform vec3 uCameraPosition;
        uniform vec3 uHazeColor;
        uniform vec3 uHaze;
        out vec4 fragColor;
        void main()
        {
            float haze = smoothstep(uHaze.x, uHaze.y, length(vWorld - uCameraPosition)) * uHaze.z;
            vec3 color = mix(vColor.rgb, uHazeColor, haze);
            fragColor = vec4(color * vColor.a, vColor.a);
        }
        """;

    /// <summary>Particles: one instance per particle, a camera-facing quad with a soft round edge.</summary>
    public const string ParticleVertex = """
        layout(location = 0) in vec2 aCorner;
        layout(location = 1) in vec4 aCenterSize;
        layout(location = 2) in vec4 aColor;
        layout(location = 3) in float aAdditive;
        uniform mat4 uViewProjection;
        uniform vec3 uCameraRight;
        uniform vec3 uCameraUp;
        out vec2 vCorner;
        out vec4 vColor;
        flat out float vAdditive;
        void main()
        {
            vCorner = aCorner;
            vColor = aColor;
            vAdditive = aAdditive;
            vec3 world = aCenterSize.xyz + (uCameraRight * aCorner.x + uCameraUp * aCorner.y) * aCenterSize.w * 0.5;
            gl_Position = uViewProjection * vec4(world, 1.0);
        }
        """;

    public const string ParticleFragment = """
        in vec2 vCorner;
        in vec4 vColor;
        flat in float vAdditive;
        out vec4 fragColor;
        void main()
        {
            float d = length(vCorner);
            float a = vColor.a * (1.0 - smoothstep(0.35, 1.0, d));
            if (a <= 0.002)
                discard;
            // Premultiplied: additive sprites leave the destination's alpha alone.
            fragColor = vec4(vColor.rgb * a, a * (1.0 - vAdditive));
        }
        """;

    /// <summary>A triangle covering the viewport, made from the vertex index alone, with texture coordinates.</summary>
    public const string FullScreenVertex = """
        out vec2 vUv;
        void main()
        {
            vec2 p = vec2((gl_VertexID << 1) & 2, gl_VertexID & 2);
            vUv = p;
            gl_Position = vec4(p * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    /// <summary>
    /// Edge smoothing: where the brightness of a pixel and its four side neighbours varies enough, the edge runs
    /// across their brightness gradient, and the pixel becomes the average of filtered taps along it, reaching
    /// further the closer the edge is to a row or column (the long steps of a shallow slant). A wide average that
    /// leaves the local range (it crossed another edge) falls back to the narrow one. The neighbours are fetched
    /// unfiltered: a software renderer runs both sides of the branch for every pixel, and filtering is its dearest
    /// work. With MARK_EDGES defined it only copies each pixel and marks those on an edge in the depth buffer,
    /// nearest, so that a second draw of the full program reaches them alone (see <see cref="EdgeSmoothing"/>).
    /// </summary>
    public const string EdgeSmoothingFragment = """
        in vec2 vUv;
        uniform sampler2D uColor;
        uniform vec2 uTexel;
        uniform ivec2 uOrigin;
        out vec4 fragColor;

        const vec3 toLuma = vec3(0.299, 0.587, 0.114);
        const float threshold = 0.125;
        const float thresholdMin = 0.0312;
        const float reduceMul = 0.125;
        const float reduceMin = 1.0 / 128.0;
        const float spanMax = 8.0;

        void main()
        {
            ivec2 p = ivec2(gl_FragCoord.xy) - uOrigin;
            vec4 centre = texelFetch(uColor, p, 0);
            float lumaM = dot(centre.rgb, toLuma);
            float lumaN = dot(texelFetch(uColor, p + ivec2(0, 1), 0).rgb, toLuma);
            float lumaS = dot(texelFetch(uColor, p + ivec2(0, -1), 0).rgb, toLuma);
            float lumaE = dot(texelFetch(uColor, p + ivec2(1, 0), 0).rgb, toLuma);
            float lumaW = dot(texelFetch(uColor, p + ivec2(-1, 0), 0).rgb, toLuma);
            float lumaMin = min(lumaM, min(min(lumaN, lumaS), min(lumaE, lumaW)));
            float lumaMax = max(lumaM, max(max(lumaN, lumaS), max(lumaE, lumaW)));
            bool quiet = lumaMax - lumaMin < max(thresholdMin, lumaMax * threshold);
        #ifdef MARK_EDGES
            fragColor = centre;
            gl_FragDepth = quiet ? 1.0 : 0.0;
        #else
            if (quiet)
            {
                fragColor = centre;
                return;
            }
            // Along the edge: across the brightness gradient.
            vec2 dir = vec2(lumaS - lumaN, lumaE - lumaW);
            float reduce = max((lumaN + lumaS + lumaE + lumaW) * 0.25 * reduceMul, reduceMin);
            float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * scale, -spanMax, spanMax) * uTexel;
            vec4 near = 0.5 * (texture(uColor, vUv - dir * (1.0 / 6.0)) + texture(uColor, vUv + dir * (1.0 / 6.0)));
            vec4 wide = near * 0.5 + 0.25 * (texture(uColor, vUv - dir * 0.5) + texture(uColor, vUv + dir * 0.5));
            float lumaWide = dot(wide.rgb, toLuma);
            fragColor = lumaWide < lumaMin || lumaWide > lumaMax ? near : wide;
        #endif
        }
        """;

    /// <summary>
    /// The world's picture stretched over the window, each pixel one filtered read of the picture (see
    /// <see cref="ScaledPicture"/>).
    /// </summary>
    public const string UpscaleFragment = """
        in vec2 vUv;
        uniform sampler2D uPicture;
        out vec4 fragColor;

        void main()
        {
            fragColor = vec4(texture(uPicture, vUv).rgb, 1.0);
        }
        """;
}

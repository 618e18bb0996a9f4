namespace Engine.Raylib.Rendering;

/// <summary>GLSL 330 sources of the renderer's programs, written with Raylib's attribute and uniform names.</summary>
internal static class ShaderSources
{
    // The sun's diffuse and highlight are worked out per vertex and interpolated: on a software rasteriser the fragment
    // program is most of the frame, and for the flat faces most pieces are made of the result is the same. Fog (which
    // varies across a big triangle), shadows and lamps stay per pixel.
    private const string LitVertexCommon = """
        out vec3 fragPos;
        #ifdef TEXTURED
        out vec2 fragUv;
        #endif
        out vec3 fragShade;
        #ifdef POINT_LIGHTS
        out vec3 fragNormal;
        #endif
        #ifdef SHADOWS
        out vec3 fragLightPos;
        uniform mat4 lightVP;
        uniform float shadowOffset;
        #endif
        uniform mat4 mvp;
        uniform vec4 uvTransform;
        uniform vec3 viewPos;
        uniform vec3 sunDir;
        uniform float smoothness;

        // Three factors the fragment program scales by the frame's colours: the sky's share of the ambient (more from
        // above), the sun's diffuse and the sun's highlight. Three interpolants instead of three colours keeps the
        // rasteriser's per-triangle set-up and per-pixel interpolation small.
        void light(vec3 world, vec3 n, vec2 uv)
        {
            fragPos = world;
            #ifdef TEXTURED
            fragUv = uv * uvTransform.xy + uvTransform.zw;
            #endif
            vec3 l = -sunDir;
            float highlight = 0.0;
            if (smoothness > 0.0)
            {
                vec3 v = normalize(viewPos - world);
                highlight = pow(max(dot(n, normalize(l + v)), 0.0), mix(8.0, 96.0, smoothness)) * smoothness * 0.5;
            }
            fragShade = vec3(0.65 + 0.35 * n.y, max(dot(n, l), 0.0), highlight);
            #ifdef POINT_LIGHTS
            fragNormal = n;
            #endif
            #ifdef SHADOWS
            // Looked up a little off the surface along its normal: no self-shadowing speckle, no detached shadows. The
            // sun's projection is orthographic, so w is 1 and needs no divide.
            fragLightPos = (lightVP * vec4(world + n * shadowOffset, 1.0)).xyz * 0.5 + 0.5;
            #endif
        }
        """;

    /// <summary>The lit vertex program, plain or instanced, with lamps, shadows and the texture compiled in only when asked for.</summary>
    public static string LitVertex(bool instanced, bool pointLights, bool shadows, bool textured) =>
        Header(pointLights, shadows, textured) + LitVertexCommon + (instanced ? LitInstancedMain : LitPlainMain);

    private const string LitPlainMain = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        void main()
        {
            light((matModel * vec4(vertexPosition, 1.0)).xyz, normalize(mat3(matNormal) * vertexNormal), vertexTexCoord);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Raylib feeds per-instance matrices to the attribute at the model-matrix location; mvp then holds view × projection only.
    // The location is pinned past Raylib's fixed attribute slots: left to the linker it can land on the texcoord and
    // normal slots, and the instanced draw then rewires those slots of the shared mesh for every later draw.
    private const string LitInstancedMain = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        layout(location = 12) in mat4 instanceTransform;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            // For a translate-rotate-scale matrix the inverse transpose is the matrix with each axis divided by its squared length.
            mat3 m = mat3(instanceTransform);
            light(world.xyz, normalize(m * (vertexNormal / vec3(dot(m[0], m[0]), dot(m[1], m[1]), dot(m[2], m[2])))), vertexTexCoord);
            gl_Position = mvp * world;
        }
        """;

    private static string Header(bool pointLights, bool shadows, bool textured) =>
        "#version 330\n" + (pointLights ? "#define POINT_LIGHTS\n" : "") + (shadows ? "#define SHADOWS\n" : "") + (textured ? "#define TEXTURED\n" : "");

    /// <summary>
    /// The lit fragment program. Lamps, shadows and the texture are compiled in only for the draws that need them: on a
    /// software rasteriser even a loop that runs no times, or a branch no pixel takes, costs much of the frame.
    /// </summary>
    public static string LitFragment(bool pointLights, bool shadows, bool textured) => Header(pointLights, shadows, textured) + LitFragmentBody;

    private const string LitFragmentBody = """
        in vec3 fragPos;
        #ifdef TEXTURED
        in vec2 fragUv;
        uniform sampler2D texture0;
        #endif
        in vec3 fragShade;
        uniform vec4 baseColor;
        uniform vec4 tintColor;
        uniform vec3 emission;
        uniform vec3 viewPos;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec3 fogColor;
        // The fog's share is eye distance × x + y, clamped: (0, 0) without fog.
        uniform vec2 fogRamp;
        #ifdef POINT_LIGHTS
        in vec3 fragNormal;
        uniform float smoothness;
        uniform int pointCount;
        uniform vec3 pointPos[8];
        uniform vec3 pointColor[8];
        uniform float pointInvRange2[8];

        // Lamp i's light on the pixel (nothing past the lamp's range). Called with a constant i: the software rasteriser
        // reads a uniform array at a loop's index lane by lane, which cost more than the lamp's own maths.
        vec3 lamp(int i, vec3 n, vec3 v, vec3 albedo, float sharpness)
        {
            vec3 d = pointPos[i] - fragPos;
            float dist2 = dot(d, d);
            float k = max(1.0 - dist2 * pointInvRange2[i], 0.0);
            vec3 pl = d * inversesqrt(max(dist2, 1e-8));
            vec3 light = albedo * max(dot(n, pl), 0.0);
            // A uniform branch: matte pieces (most of a yard's ground) skip the highlight altogether.
            if (smoothness > 0.0)
                light += exp2(sharpness * (max(dot(n, normalize(pl + v)), 0.0) - 1.0)) * (smoothness * 0.5);
            return pointColor[i] * (k * k) * light;
        }
        #endif
        out vec4 finalColor;

        #ifdef SHADOWS
        in vec3 fragLightPos;
        uniform sampler2DShadow shadowMap;

        // One filtered tap: it compares with the four nearest texels and blends (see ShadowMap). The map holds the
        // static and the moving casters both.
        float sunVisibility()
        {
            vec3 p = fragLightPos;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            p.z -= 0.0004;
            return texture(shadowMap, p);
        }
        #endif

        void main()
        {
            #ifdef TEXTURED
            vec4 tex = texture(texture0, fragUv);
            #else
            const vec4 tex = vec4(1.0);
            #endif
            vec3 albedo = tex.rgb * baseColor.rgb * tintColor.rgb;
            vec3 toEye = viewPos - fragPos;
            float eyeDistance = length(toEye);

            float vis = 1.0;
            #ifdef SHADOWS
            if (fragShade.y > 0.0) vis = sunVisibility();
            #endif
            vec3 lit = albedo * (ambient * fragShade.x + sunColor * (fragShade.y * vis)) + sunColor * tintColor.rgb * (fragShade.z * vis);

            #ifdef POINT_LIGHTS
            vec3 n = normalize(fragNormal);
            vec3 v = toEye / max(eyeDistance, 1e-4);
            // x^s is about 2^(s·log2(e)·(x − 1)) where a highlight shows (x near 1): one exponential instead of pow's two.
            float sharpness = mix(8.0, 96.0, smoothness) * 1.442695;
            // One call a lamp, as many as a draw takes (SceneRenderer.DrawLamps); uniform branches past the draw's count.
            if (pointCount > 0) lit += lamp(0, n, v, albedo, sharpness);
            if (pointCount > 1) lit += lamp(1, n, v, albedo, sharpness);
            if (pointCount > 2) lit += lamp(2, n, v, albedo, sharpness);
            if (pointCount > 3) lit += lamp(3, n, v, albedo, sharpness);
            if (pointCount > 4) lit += lamp(4, n, v, albedo, sharpness);
            #endif

            lit += emission;
            float fog = clamp(eyeDistance * fogRamp.x + fogRamp.y, 0.0, 1.0);
            finalColor = vec4(mix(lit, fogColor, fog), baseColor.a * tex.a);
        }
        """;

    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    public const string DepthInstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        layout(location = 12) in mat4 instanceTransform;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0); }
        """;

    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    // The view ray's height and the sun's glow change slowly across the screen: worked out at the corners of a coarse
    // grid and interpolated, they leave the rasteriser only the gradient to work out a pixel at a time (it bends
    // sharply just above the horizon, where no interpolation of colours would follow it). The sun's disc (a few
    // degrees across) and the night's stars need the whole sum a pixel at a time, in a quad round the sun and at night
    // over the screen.
    private const string SkyCommon = """
        #version 330
        uniform vec3 skyTop;
        uniform vec3 skyBottom;
        uniform vec3 fogColor;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform float night;

        // Above the horizon: the gradient, melting into the fog colour at the horizon so distant geometry and sky meet
        // without a seam. Below it the sky is the fog colour.
        vec3 skyGradient(float height)
        {
            float up = max(height, 0.0);
            vec3 sky = mix(skyBottom, skyTop, sqrt(up));
            float haze = 1.0 - min(up * 4.0, 1.0);
            haze *= haze;
            return height < 0.0 ? fogColor : mix(sky, fogColor, haze * haze * 0.85);
        }

        // The sun's glow and disc from repeated squaring: pow is costly on a software rasteriser.
        float sunCosine(vec3 dir) { return max(dot(dir, -sunDir), 0.0); }

        vec3 sunGlow(float s)
        {
            float s4 = s * s;
            s4 *= s4;
            return sunColor * (s4 * s4 * s4 * 0.18) * (1.0 - night * 0.6);
        }

        vec3 sunDisc(float s)
        {
            float disc = s * s;
            for (int i = 0; i < 9; i++) disc *= disc;
            return sunColor * (disc * 3.0) * (1.0 - night * 0.6);
        }

        // The view ray through a point of the screen: the far plane is parallel to the screen, so the ray varies linearly across it.
        vec3 viewRay(mat4 invViewProj, vec3 viewPos, vec2 screen)
        {
            vec4 far = invViewProj * vec4(screen, 1.0, 1.0);
            return far.xyz / far.w - viewPos;
        }

        float brightestGlow(mat4 invViewProj, vec3 viewPos, vec2 screen)
        {
            vec3 g = sunGlow(sunCosine(normalize(viewRay(invViewProj, viewPos, screen))));
            return max(g.r, max(g.g, g.b));
        }

        // Below the horizon the sky is the horizon colour the window was cleared to, plus the sun's glow. Drawn last, the
        // sky pays a depth test in every pixel the scene already covered, most of all under the horizon where the ground
        // lies: so a vertex there moves up onto the horizon (the view ray's height is linear across the screen, so the
        // horizon is a straight line), and the cells below shrink to nothing, unless some cell round the vertex shows
        // the glow.
        uniform vec2 cellSize;
        vec2 cutAtHorizon(mat4 invViewProj, vec3 viewPos, vec2 p)
        {
            float h0 = viewRay(invViewProj, viewPos, vec2(0.0)).y;
            float hx = viewRay(invViewProj, viewPos, vec2(1.0, 0.0)).y - h0;
            float hy = viewRay(invViewProj, viewPos, vec2(0.0, 1.0)).y - h0;
            if (hy <= 0.0) return p;
            float horizon = -(h0 + hx * p.x) / hy;
            if (p.y >= horizon) return p;
            for (int i = -1; i <= 1; i++)
                for (int j = -1; j <= 1; j++)
                    if (brightestGlow(invViewProj, viewPos, p + vec2(i, j) * cellSize) >= 0.5 / 255.0) return p;
            return vec2(p.x, min(horizon, 1.0));
        }

        """;

    /// <summary>The sky's coarse grid: the view ray's height and the sun's glow worked out at its vertices.</summary>
    public const string SkyGridVertex = SkyCommon + """
        in vec3 vertexPosition;
        uniform mat4 invViewProj;
        uniform vec3 viewPos;
        out float height;
        out vec3 glow;
        void main()
        {
            vec2 p = cutAtHorizon(invViewProj, viewPos, vertexPosition.xy);
            vec3 dir = normalize(viewRay(invViewProj, viewPos, p));
            height = dir.y;
            glow = sunGlow(sunCosine(dir));
            gl_Position = vec4(p, 1.0, 1.0);
        }
        """;

    public const string SkyGridFragment = SkyCommon + """
        in float height;
        in vec3 glow;
        out vec4 finalColor;
        void main() { finalColor = vec4(skyGradient(height) + glow, 1.0); }
        """;

    /// <summary>The sky worked out a pixel at a time, with the sun's disc and the night's stars: the sun's quad by day, the grid at night.</summary>
    public const string SkyVertex = SkyCommon + """
        in vec3 vertexPosition;
        uniform mat4 invViewProj;
        uniform vec3 viewPos;
        out vec3 ray;
        void main()
        {
            vec2 p = cutAtHorizon(invViewProj, viewPos, vertexPosition.xy);
            ray = viewRay(invViewProj, viewPos, p);
            gl_Position = vec4(p, 1.0, 1.0);
        }
        """;

    public const string SkyFragment = SkyCommon + """
        in vec3 ray;
        uniform float time;
        out vec4 finalColor;

        float hash(vec3 p)
        {
            p = fract(p * 0.3183099 + 0.1);
            p *= 17.0;
            return fract(p.x * p.y * p.z * (p.x + p.y + p.z));
        }

        void main()
        {
            vec3 dir = normalize(ray);
            vec3 sky = skyGradient(dir.y);
            float s = sunCosine(dir);
            sky += sunGlow(s) + sunDisc(s);
            if (night > 0.5 && dir.y > 0.02)
            {
                vec3 cell = floor(dir * 260.0);
                float h = hash(cell);
                if (h > 0.9965)
                {
                    float twinkle = 0.65 + 0.35 * sin(time * 2.0 + h * 400.0);
                    sky += vec3(0.9, 0.92, 1.0) * twinkle * smoothstep(0.02, 0.25, dir.y);
                }
            }
            finalColor = vec4(sky, 1.0);
        }
        """;
}

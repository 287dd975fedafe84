/*
 * Holds the GLSL text for lit surfaces, the shadow depth map, outlines and the sky, and builds
 * switched variants of it. The stages of a pair are joined by matching out and in names, and
 * ShaderProgram finds uniforms by name, so a rename on one side alone breaks the link or leaves a
 * uniform silently unset. The depth pair draws the map that the surface shader samples in
 * sunShadow when SHADOWS is defined. LIGHTS has to be defined for both surface stages, since the
 * vertex stage writes lampLight and the fragment stage reads it.
 */
namespace Wrenchtown.Engine.Desktop.Rendering;

/// <summary>GLSL 330 sources. Kept simple on purpose: the game must run on a software rasteriser.</summary>
internal static class ShaderSources
{
    /// <summary>Lamps a surface is lit by, nearest first. A fixed count: the loop is unrolled, which a
    /// software rasteriser runs several times faster than one bounded by a uniform.</summary>
    public const int MaxLights = 2;

    // Colour grading, done where each surface is shaded so it costs no pass of its own: a little
    // more saturation with a warm cast (one matrix), then a soft S-curve. Shared by the surface and sky shaders.
    private const string Grading = """
        uniform float grade;
        uniform vec3 gradeR;
        uniform vec3 gradeG;
        uniform vec3 gradeB;
        vec3 graded(vec3 c)
        {
            c = clamp(vec3(dot(gradeR, c), dot(gradeG, c), dot(gradeB, c)), 0.0, 1.0);
            return c + c * (1.0 - c) * (c - 0.5) * 0.9;
        }
        """;

    /// <summary>
    /// Turns a mesh vertex into world position, texture coordinates, shadow lookup position and
    /// lamp light. With worldUv above 0 the uv comes from the model-space position: a face pointing
    /// up at x 3, z 5 with worldUv 2 gets (1.5, 2.5), and ties between axes go to y, then x. Lamp
    /// light falls to zero at the range in lightPos.w; at half range it is (1 - 0.25) squared,
    /// 0.5625. A lightColor.w above 0.5 adds a cone whose edge cosine is lightDir.w: from 0.8 it
    /// ramps up to full at 0.86. MAX_LIGHTS has to equal the C# MaxLights.
    /// </summary>
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform mat4 lightVP;
        uniform float shadowOffset;
        uniform vec4 uvTransform;
        // Metres per texture repeat, projected along the face's main axis; 0 keeps the mesh's own uv.
        uniform float worldUv;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec4 fragShadowPos;
        #ifdef LIGHTS
        // Lamps light per vertex: their light changes slowly across a surface, and a software
        // rasteriser pays for a per-pixel loop on every pixel a lamp reaches.
        #define MAX_LIGHTS 2
        uniform vec4 lightPos[MAX_LIGHTS];
        uniform vec4 lightColor[MAX_LIGHTS];
        uniform vec4 lightDir[MAX_LIGHTS];
        out vec3 lampLight;
        #endif
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            vec2 uv = vertexTexCoord;
            if (worldUv > 0.0)
            {
                vec3 a = abs(vertexNormal);
                uv = (a.y >= a.x && a.y >= a.z) ? vertexPosition.xz : (a.x >= a.z ? vertexPosition.zy : vertexPosition.xy);
                uv /= worldUv;
            }
            fragTexCoord = uv * uvTransform.xy + uvTransform.zw;
            fragNormal = mat3(matNormal) * vertexNormal;
            fragColor = vertexColor;
            // Looked up a little off the surface along its normal, so a face does not shadow itself.
            fragShadowPos = lightVP * vec4(world.xyz + normalize(fragNormal) * shadowOffset, 1.0);
        #ifdef LIGHTS
            vec3 n = normalize(fragNormal);
            lampLight = vec3(0.0);
            for (int i = 0; i < MAX_LIGHTS; i++)
            {
                vec3 d = lightPos[i].xyz - world.xyz;
                float dist2 = dot(d, d);
                vec3 l = d * inversesqrt(max(dist2, 0.000001));
                float fall = clamp(1.0 - dist2 / (lightPos[i].w * lightPos[i].w), 0.0, 1.0);
                fall *= fall * max(dot(n, l), 0.0);
                if (lightColor[i].w > 0.5)
                {
                    float c = dot(-l, lightDir[i].xyz);
                    fall *= smoothstep(lightDir[i].w, mix(lightDir[i].w, 1.0, 0.3), c);
                }
                lampLight += lightColor[i].rgb * fall;
            }
        #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>The surface shader; <c>SHADOWS</c>, <c>FOG</c> and <c>LIGHTS</c> switch on its costlier parts.</summary>
    public const string LitFragment = $$"""
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec4 fragShadowPos;
        out vec4 finalColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        // shininess, its normalisation, metallic, gloss
        uniform vec4 surface;
        uniform vec3 f0;
        uniform int unlit;
        uniform vec3 viewPos;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform float reflection;
        #ifdef LIGHTS
        in vec3 lampLight;
        #endif
        uniform vec4 fogParams;
        uniform vec3 fogColor;
        uniform vec3 shadowParams;

        {{Grading}}

        #ifdef SHADOWS
        // Compared in the sampler with bilinear filtering: four depth tests blended, in one lookup.
        uniform sampler2DShadow shadowMap;
        float sunShadow(vec3 n)
        {
            vec3 p = fragShadowPos.xyz / fragShadowPos.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float lit = texture(shadowMap, vec3(p.xy, p.z - shadowParams.y * 0.5));
            return mix(1.0, lit, shadowParams.x);
        }
        #endif

        void main()
        {
            vec4 base = colDiffuse * texture(texture0, fragTexCoord) * fragColor;
            vec3 color;
            if (unlit == 1)
            {
                color = base.rgb + emission;
            }
            else
            {
                float shininess = surface.x;
                float gloss = surface.w;
                vec3 n = normalize(fragNormal);
                if (!gl_FrontFacing) n = -n;
                // Paint keeps some of its pigment however metallic: only bare metal is all mirror.
                vec3 albedo = base.rgb * (1.0 - surface.z * 0.7);

                float ndl = max(dot(n, sunDir), 0.0);
                float shadow = 1.0;
        #ifdef SHADOWS
                if (ndl > 0.0) shadow = sunShadow(n);
        #endif
                // Matte surfaces (most of the town) skip the highlight and the sky reflection: the
                // branch is the same for every pixel of a draw, so a software rasteriser skips it whole.
                bool shiny = gloss >= 0.3;
                vec3 direct = albedo * sunColor * (ndl * shadow);

        #ifdef LIGHTS
                direct += albedo * lampLight;
        #endif

                // Sky light from above, a darker bounce from the ground below.
                vec3 amb = albedo * mix(ambient * 0.62, ambient * 0.85 + skyTop * 0.25, n.y * 0.5 + 0.5);
                color = amb + direct + emission;
                if (shiny)
                {
                    // Polished surfaces as lacquered ones: a clear coat that mirrors the sky with a
                    // white highlight over the base, and a metallic base that keeps its own colour
                    // lit by the sky's brightness (a red metal under a blue sky stays red, not black).
                    vec3 v = normalize(viewPos - fragPosition);
                    float rim = 1.0 - max(dot(n, v), 0.0);
                    float rim2 = rim * rim;
                    float coat = (0.04 + 0.96 * rim2 * rim2 * rim) * gloss;
                    vec3 h = normalize(sunDir + v);
                    float specular = pow(max(dot(n, h), 0.0), shininess) * surface.y * (ndl * shadow);
                    color += (f0 + coat) * specular * sunColor;
                    vec3 r = reflect(-v, n);
                    vec3 env = r.y >= 0.0 ? mix(skyHorizon, skyTop, r.y) : mix(skyHorizon, ambient * 0.5, min(-r.y * 3.0, 1.0));
                    float envLight = dot(env, vec3(0.3, 0.59, 0.11));
                    color += (env * coat + base.rgb * (surface.z * envLight * 0.55)) * (gloss * reflection);
                }
            }
            // A soft shoulder above 0.75: sunlit white walls keep their texture instead of clipping flat.
            vec3 over = max(color - 0.75, 0.0);
            color = min(color, vec3(0.75)) + over / (1.0 + over * 4.0);
        #ifdef FOG
            float dist = length(viewPos - fragPosition);
            float f;
            if (fogParams.w < 1.5) f = clamp((dist - fogParams.x) / max(fogParams.y - fogParams.x, 0.001), 0.0, 1.0);
            else if (fogParams.w < 2.5) f = 1.0 - exp(-fogParams.z * dist);
            else f = 1.0 - exp(-(fogParams.z * dist) * (fogParams.z * dist));
            color = mix(color, fogColor, f);
        #endif
            if (grade > 0.5) color = graded(color);
            finalColor = vec4(color, base.a);
        }
        """;

    /// <summary>The source with the given switches defined after its version line.</summary>
    public static string WithDefines(string source, IEnumerable<string> defines)
    {
        // GLSL wants the version line ahead of any other directive, so the defines go after the
        // first line break, not at the top. Without a line break the index is -1, and the defines
        // then land in front of the whole text.
        int eol = source.IndexOf('\n', StringComparison.Ordinal);
        // Each define ends its own line, so FOG and LIGHTS become two separate directives. An
        // empty sequence gives an empty string, and the source comes back unchanged.
        var lines = string.Concat(defines.Select(d => "#define " + d + "\n"));
        // The split is one past the line break, so the break stays with the version line and the
        // first define starts on a fresh line.
        return source[..(eol + 1)] + lines + source[(eol + 1)..];
    }

    /// <summary>
    /// Places shadow casters as the sun sees them. ShadowPass.Draw sets mvp to the caster's model
    /// matrix times the light's view-projection; the lit vertex shader's lightVP has to be that
    /// same light matrix, or shadows land away from their casters. Only the position is read, so
    /// normals and uvs have no effect on the map.
    /// </summary>
    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The colour is a placeholder: ShadowPass turns colour writes off and its framebuffer has only
    /// a depth attachment. What the map keeps is the depth that rasterising writes by itself.
    /// </summary>
    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(1.0);
        }
        """;

    /// <summary>
    /// Grows the mesh outward on screen by moving each vertex along its projected normal. The
    /// normal goes in with w 0, so translation does not affect it, and only its direction is kept.
    /// Multiplying by clip.w cancels the later perspective divide, so the rim stays equally wide
    /// near and far. outlinePixels is thus an offset in normalised device units, where the viewport
    /// spans 2: an x of 0.01 moves a vertex by 0.005 of the width. A normal pointing almost
    /// straight along the view has no usable screen direction, and its vertex stays put to avoid
    /// dividing by zero.
    /// </summary>
    public const string OutlineVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform vec2 outlinePixels;
        void main()
        {
            vec4 clip = mvp * vec4(vertexPosition, 1.0);
            vec2 dir = (mvp * vec4(vertexNormal, 0.0)).xy;
            float len = length(dir);
            if (len > 0.00001) clip.xy += dir / len * outlinePixels * clip.w;
            gl_Position = clip;
        }
        """;

    /// <summary>
    /// One flat colour with no lighting, fog or grading, so the outline shows exactly what
    /// outlineColor holds. Its alpha reaches the output and takes part in blending if that is on.
    /// </summary>
    public const string OutlineFragment = """
        #version 330
        uniform vec4 outlineColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = outlineColor;
        }
        """;

    /// <summary>
    /// The sky dome: each vertex carries its direction (engine frame) in the normal and its panorama
    /// coordinates, so a pixel only interpolates and looks up, with no arc functions per pixel.
    /// </summary>
    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec2 vertexTexCoord;
        uniform mat4 viewRotProj;
        out vec3 dir;
        out vec2 panorama;
        void main()
        {
            dir = vertexNormal;
            panorama = vertexTexCoord;
            // On the far plane, so the sky only fills what the scene left empty.
            vec4 p = viewRotProj * vec4(vertexPosition, 1.0);
            gl_Position = vec4(p.xy, p.w * 0.99999, p.w);
        }
        """;

    /// <summary>
    /// Picks the sky colour by the textures count: 0 draws a gradient, 1 shows texture0 alone
    /// whatever blend says, and 2 or more mixes in texture1. The direction is normalised again
    /// because interpolation shortens it. The square root lifts the top colour quickly, so at y
    /// 0.25 the sky is already halfway to skyTop; below the horizon the ground colour is full from
    /// y -0.25 down. Tint comes before grading, which clamps to 0..1 and then bends the curve: 0,
    /// 0.5 and 1 stay, while 0.75 becomes about 0.792. The doubled braces splice in Grading; single
    /// braces are plain GLSL.
    /// </summary>
    public const string SkyFragment = $$"""
        #version 330
        in vec3 dir;
        in vec2 panorama;
        out vec4 finalColor;
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform int textures;
        uniform float blend;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 ground;
        uniform vec4 tint;

        {{Grading}}
        void main()
        {
            vec3 color;
            if (textures > 0)
            {
                vec3 a = texture(texture0, panorama).rgb;
                vec3 b = textures > 1 ? texture(texture1, panorama).rgb : a;
                color = mix(a, b, clamp(blend, 0.0, 1.0));
            }
            else
            {
                float y = normalize(dir).y;
                color = y >= 0.0 ? mix(skyHorizon, skyTop, sqrt(y)) : mix(skyHorizon, ground, clamp(-y * 4.0, 0.0, 1.0));
            }
            color *= tint.rgb;
            if (grade > 0.5) color = graded(color);
            finalColor = vec4(color, 1.0);
        }
        """;

}

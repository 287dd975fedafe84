namespace Wrenchtown.Engine.Desktop.Rendering;

/// <summary>
/// Bloom's and ambient occlusion's GLSL: each runs once per pixel of a full-screen quad, most of them at a quarter
/// or half of the view's size, so they stay cheap on a software rasteriser.
/// </summary>
internal static class EffectShaders
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>Four bilinear taps average a 4×4 block; only what is brighter than the threshold is kept.</summary>
    public const string Bright = """
        #version 330
        in vec2 fragTexCoord;
        out vec4 finalColor;
        uniform sampler2D texture0;
        uniform vec2 texel;
        uniform float threshold;
        void main()
        {
            vec3 c = texture(texture0, fragTexCoord + texel * vec2(-1.0, -1.0)).rgb
                + texture(texture0, fragTexCoord + texel * vec2(1.0, -1.0)).rgb
                + texture(texture0, fragTexCoord + texel * vec2(-1.0, 1.0)).rgb
                + texture(texture0, fragTexCoord + texel * vec2(1.0, 1.0)).rgb;
            c *= 0.25;
            float l = max(c.r, max(c.g, c.b));
            finalColor = vec4(c * (max(l - threshold, 0.0) / max(l, 0.0001)), 1.0);
        }
        """;

    /// <summary>A nine-tap Gaussian in five lookups (bilinear taps between texels), along one axis.</summary>
    public const string Blur = """
        #version 330
        in vec2 fragTexCoord;
        out vec4 finalColor;
        uniform sampler2D texture0;
        uniform vec2 dir;
        void main()
        {
            vec3 c = texture(texture0, fragTexCoord).rgb * 0.227;
            c += (texture(texture0, fragTexCoord + dir * 1.385).rgb + texture(texture0, fragTexCoord - dir * 1.385).rgb) * 0.316;
            c += (texture(texture0, fragTexCoord + dir * 3.231).rgb + texture(texture0, fragTexCoord - dir * 3.231).rgb) * 0.070;
            finalColor = vec4(c, 1.0);
        }
        """;

    /// <summary>
    /// Ambient occlusion from the depth buffer alone: eight taps around each pixel within a metre, each
    /// occluding by how far it rises above the pixel's own surface (whose normal comes from the depth's
    /// slope), so flat ground stays clear while creases, wall bases and the ground under cars darken.
    /// </summary>
    public const string Occlusion = """
        #version 330
        in vec2 fragTexCoord;
        out vec4 finalColor;
        uniform sampler2D texture0;
        // near, far
        uniform vec2 clip;
        // tan of the half field of view, across and up
        uniform vec2 tanHalf;
        uniform float radius;
        uniform float strength;
        float linear(float d)
        {
            float z = d * 2.0 - 1.0;
            return 2.0 * clip.x * clip.y / (clip.y + clip.x - z * (clip.y - clip.x));
        }
        vec3 viewPos(vec2 uv)
        {
            float z = linear(texture(texture0, uv).r);
            return vec3((uv * 2.0 - 1.0) * tanHalf * z, z);
        }
        void main()
        {
            float d = texture(texture0, fragTexCoord).r;
            vec3 p = vec3((fragTexCoord * 2.0 - 1.0) * tanHalf, 1.0) * linear(d);
            vec3 n = normalize(cross(dFdx(p), dFdy(p)));
            if (dot(n, p) > 0.0) n = -n;
            if (d >= 0.99999 || p.z > 70.0)
            {
                finalColor = vec4(1.0);
                return;
            }
            // Four rotations in a 2x2 pattern: the bilinear upscale blends them into a smooth shade.
            vec2 cell = mod(floor(gl_FragCoord.xy), 2.0);
            float turn = (cell.x + cell.y * 2.0) * 0.3927;
            float r = radius / (2.0 * tanHalf.y * p.z);
            float invR2 = 1.0 / (radius * radius);
            float sum = 0.0;
            for (int i = 0; i < 8; i++)
            {
                float a = turn + float(i) * 0.7854;
                float s = r * (0.3 + 0.7 * fract(float(i) * 0.618));
                vec3 v = viewPos(fragTexCoord + vec2(cos(a), sin(a)) * vec2(tanHalf.y / tanHalf.x, 1.0) * s) - p;
                float v2 = dot(v, v);
                sum += max(dot(n, v) * inversesqrt(max(v2, 0.0001)) - 0.15, 0.0) * clamp(1.0 - v2 * invR2, 0.0, 1.0);
            }
            float ao = 1.0 - strength * sum / 8.0;
            // Far away the shade would only add noise under the fog.
            ao = mix(ao, 1.0, smoothstep(35.0, 70.0, p.z));
            finalColor = vec4(vec3(clamp(ao, 0.0, 1.0)), 1.0);
        }
        """;

    /// <summary>The final pass over the window: occlusion, then bloom added back (the grade was applied as surfaces were shaded).</summary>
    public const string Composite = """
        #version 330
        in vec2 fragTexCoord;
        out vec4 finalColor;
        uniform sampler2D texture0;
        uniform sampler2D bloomTex;
        uniform sampler2D aoTex;
        // bloom strength, occlusion on
        uniform vec2 effects;
        void main()
        {
            vec3 c = texture(texture0, fragTexCoord).rgb;
            if (effects.y > 0.5) c *= texture(aoTex, fragTexCoord).r;
            if (effects.x > 0.0) c += texture(bloomTex, fragTexCoord).rgb * effects.x;
            finalColor = vec4(c, 1.0);
        }
        """;
}

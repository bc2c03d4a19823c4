namespace RoosterRing.Desktop.Rendering;

/// <summary>The GLSL programs of the renderer and the UI painter.</summary>
internal static class Shaders
{
    public const int MaxPointLights = 4;

    /// <summary>
    /// Lit surfaces: a sun, a few lamps, ambient, a soft specular, emission and linear fog. Light and fog are
    /// worked out per vertex (the meshes are smooth and fairly dense) and folded into one factor and one
    /// offset, which leaves each pixel a texture fetch, a multiply and an add. A software renderer shades
    /// vertices on one thread, so what can be is worked out once per frame: the sun comes normalised, lamps
    /// carry their inverse range, fog its end and inverse span (1, 0 when off), and the highlight's power is
    /// made by squaring.
    /// </summary>
    public const string SurfaceVertex =
        """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        uniform vec3 viewPosition;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec4 pointPositions[4];
        uniform vec4 pointColors[4];
        uniform int pointCount;
        uniform float emission;
        uniform float gloss;
        uniform float specular;
        uniform int unlit;
        uniform vec2 fogRange;
        uniform vec3 fogColor;
        out vec2 uv;
        out vec4 factor;
        out vec3 offset;
        void main()
        {
            vec3 worldPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            vec2 t = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            uv = vec2(t.x, 1.0 - t.y);
            vec3 toEye = viewPosition - worldPosition;
            float eyeDistance = length(toEye);
            vec3 light = vec3(1.0 + emission);
            vec3 shine = vec3(0.0);
            if (unlit == 0)
            {
                vec3 v = toEye / max(eyeDistance, 0.0001);
                vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
                if (dot(n, v) < 0.0) n = -n;
                vec3 l = -sunDirection;
                float wrap = max((dot(n, l) + 0.3) / 1.3, 0.0);
                float s2 = max(dot(n, normalize(l + v)), 0.0);
                s2 *= s2;
                float s8 = s2 * s2;
                s8 *= s8;
                shine = sunColor * (s8 * s8 * s8 * gloss * specular);
                light = ambient + sunColor * wrap + vec3(emission);
                for (int i = 0; i < pointCount; i++)
                {
                    vec3 d = pointPositions[i].xyz - worldPosition;
                    float reach = max(length(d), 0.0001);
                    float fall = clamp(1.0 - reach * pointPositions[i].w, 0.0, 1.0);
                    light += pointColors[i].rgb * (max(dot(n, d), 0.0) / reach * fall * fall);
                }
            }
            float fog = clamp(fogRange.x - eyeDistance * fogRange.y, 0.0, 1.0);
            // mix(fogColor, base * light + shine, fog) == base * (light * fog) + (shine * fog + fogColor * (1 - fog))
            factor = vec4(vertexColor.rgb * light * fog, vertexColor.a);
            offset = shine * fog + fogColor * (1.0 - fog);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string SurfaceFragment =
        """
        #version 330
        in vec2 uv;
        in vec4 factor;
        in vec3 offset;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, uv) * colDiffuse * factor;
            finalColor = vec4(base.rgb + offset, base.a);
        }
        """;

    /// <summary>
    /// The sky dome: vertices are view directions, drawn about the eye without its position and on the far
    /// plane; the gradient by height is worked out per vertex, which leaves each pixel a plain colour.
    /// </summary>
    public const string SkyVertex =
        """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 skyBottom;
        out vec3 skyColor;
        void main()
        {
            float y = vertexPosition.y;
            skyColor = y >= 0.0
                ? mix(skyHorizon, skyTop, pow(clamp(y, 0.0, 1.0), 0.6))
                : mix(skyHorizon, skyBottom, pow(clamp(-y, 0.0, 1.0), 0.4));
            gl_Position = (mvp * vec4(vertexPosition, 0.0)).xyww;
        }
        """;

    public const string SkyFragment =
        """
        #version 330
        in vec3 skyColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(skyColor, 1.0);
        }
        """;

    /// <summary>UI rectangles: rounded corners with smooth edges, a vertical gradient, an outline, fills.</summary>
    public const string PanelFragment =
        """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 size;
        uniform float radius;
        uniform float outline;
        uniform vec4 outlineColor;
        uniform vec4 topColor;
        uniform vec4 bottomColor;
        uniform int fillMode;
        uniform float fillAmount;
        out vec4 finalColor;
        void main()
        {
            vec2 p = fragTexCoord * size;
            if (fillMode == 1 && p.x > fillAmount * size.x) discard;
            if (fillMode == 2 && size.y - p.y > fillAmount * size.y) discard;
            if (fillMode == 3)
            {
                vec2 v = p - size * 0.5;
                float a = atan(-v.x, v.y);
                if (a < 0.0) a += 6.2831853;
                if (a / 6.2831853 > fillAmount) discard;
            }
            vec4 base = mix(topColor, bottomColor, fragTexCoord.y) * texture(texture0, fragTexCoord);
            vec2 h = size * 0.5;
            float r = min(radius, min(h.x, h.y));
            vec2 q = abs(p - h) - (h - vec2(r));
            float d = length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - r;
            vec4 color = base;
            if (outline > 0.0)
            {
                float inside = clamp(0.5 - (d + outline), 0.0, 1.0);
                color = mix(outlineColor, base, inside);
            }
            float coverage = clamp(0.5 - d, 0.0, 1.0);
            finalColor = vec4(color.rgb, color.a * coverage);
        }
        """;

    /// <summary>
    /// Outlined text in one pass: the glyph's coverage, and around it the most coverage found at the outline's
    /// reach in eight directions, the glyph laid over its outline.
    /// </summary>
    public const string OutlinedTextFragment =
        """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 outlineColor;
        uniform vec2 reach;
        out vec4 finalColor;
        void main()
        {
            float fill = texture(texture0, fragTexCoord).a;
            vec2 d = reach * 0.7071;
            float edge = max(
                max(max(texture(texture0, fragTexCoord + vec2(reach.x, 0.0)).a, texture(texture0, fragTexCoord - vec2(reach.x, 0.0)).a),
                    max(texture(texture0, fragTexCoord + vec2(0.0, reach.y)).a, texture(texture0, fragTexCoord - vec2(0.0, reach.y)).a)),
                max(max(texture(texture0, fragTexCoord + d).a, texture(texture0, fragTexCoord - d).a),
                    max(texture(texture0, fragTexCoord + vec2(d.x, -d.y)).a, texture(texture0, fragTexCoord + vec2(-d.x, d.y)).a)));
            float over = fragColor.a * fill;
            float under = outlineColor.a * max(edge, fill) * (1.0 - over);
            float alpha = over + under;
            vec3 rgb = alpha > 0.0 ? (fragColor.rgb * over + outlineColor.rgb * under) / alpha : fragColor.rgb;
            finalColor = vec4(rgb, alpha);
        }
        """;

    /// <summary>The library's default vertex stage, for the full-quad programs above.</summary>
    public const string QuadVertex =
        """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;
}

namespace SwimRace.Platform;

/// <summary>
/// The GLSL of the two shaders, kept small for software OpenGL 3.3. The attribute and matrix names are the ones Raylib
/// binds by itself.
/// </summary>
internal static class RaylibShaderSources
{
    /// <summary>
    /// Surfaces: texture times colour times vertex colour, lit by the sun and the ambient light, then saturation.
    /// </summary>
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = mat3(matNormal) * vertexNormal;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// See <see cref="LitVertex"/>. "lighting" is 1 for lit materials and 0 for unlit ones.
    /// </summary>
    public const string LitFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform float lighting;
        uniform float saturation;
        out vec4 finalColor;
        void main()
        {
            vec4 surface = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float facing = max(dot(normalize(fragNormal), -sunDirection), 0.0);
            vec3 light = mix(vec3(1.0), ambientColor + sunColor * facing, lighting);
            vec3 shaded = surface.rgb * light;
            float grey = dot(shaded, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(mix(vec3(grey), shaded, saturation), surface.a);
        }
        """;

    /// <summary>
    /// Flat pictures (sprites, particles, UI images, the finished frame through a colour effect):
    /// texture times vertex colour, then saturation.
    /// </summary>
    public const string PictureVertex = """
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

    /// <summary>
    /// See <see cref="PictureVertex"/>.
    /// </summary>
    public const string PictureFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float saturation;
        out vec4 finalColor;
        void main()
        {
            vec4 picture = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float grey = dot(picture.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(mix(vec3(grey), picture.rgb, saturation), picture.a);
        }
        """;
}

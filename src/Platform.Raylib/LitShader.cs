using System.Numerics;
using Raylib_cs;

namespace Skyraid.Platform.Raylib;

/// <summary>
/// The shader of the 3D world: vertex colours times the renderer's tint, lit by one sun and a soft ambient light,
/// so the flat faces of the low-poly shapes read as facets.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            fragColor = vertexColor;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        out vec4 finalColor;
        void main()
        {
            float sun = max(dot(normalize(fragNormal), sunDirection), 0.0);
            vec4 albedo = fragColor * colDiffuse;
            finalColor = vec4(albedo.rgb * (0.5 + 0.6 * sun), albedo.a);
        }
        """;

    /// <summary>Towards the sun: high, behind the viewer's left shoulder in the usual view of the base.</summary>
    private static readonly Vector3 SunDirection = Vector3.Normalize(new Vector3(-0.45f, 1f, -0.6f));

    private Material material;

    public unsafe LitShader()
    {
        var shader = Raylib_cs.Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        var sunLocation = Raylib_cs.Raylib.GetShaderLocation(shader, "sunDirection");
        Raylib_cs.Raylib.SetShaderValue(shader, sunLocation, SunDirection, ShaderUniformDataType.Vec3);
        material = Raylib_cs.Raylib.LoadMaterialDefault();
        material.Shader = shader;
    }

    /// <summary>The material to draw with, its diffuse colour set to <paramref name="tint"/>.</summary>
    public unsafe Material WithTint(Raylib_cs.Color tint)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = tint;
        return material;
    }

    public void Dispose()
    {
        // The default material's texture is Raylib's own; only the shader is ours to free.
        Raylib_cs.Raylib.UnloadShader(material.Shader);
    }
}

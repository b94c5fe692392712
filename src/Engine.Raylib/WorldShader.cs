using System.Globalization;
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = GolfGame.Engine.Rendering.Color;

namespace GolfGame.Engine.Raylib;

/// <summary>
/// The one shader the world's uploaded meshes are drawn with: the item's colour times its corner colours and its
/// texture, lit by the world's sun (<see cref="WorldLight"/>) and its ambient share, or unlit; a water surface's
/// ripples are worked out per pixel from where its two wave trains stand, so the uploaded mesh never changes.
/// </summary>
/// <remarks>Main thread, with the window open.</remarks>
internal sealed class WorldShader : IDisposable
{
    /// <summary>How a drawn mesh takes the light.</summary>
    public enum Shading
    {
        /// <summary>Its colours as they are.</summary>
        Unlit = 0,

        /// <summary>Each triangle by its own face, turned towards the eye, so that the winding of content's meshes does not matter.</summary>
        Faces = 1,

        /// <summary>By the normals given at the corners, smooth across the triangles.</summary>
        Corners = 2,
    }

    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec3 eye;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        out float fragRim;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = mat3(matNormal) * vertexNormal;
            fragColor = vertexColor;
            // How far the corner turns from the eye, for the smooth bodies' rim: worked out per corner, which on a
            // software renderer costs a fraction of doing it per pixel and reads the same on a rounded body.
            float len = length(fragNormal);
            vec3 toEye = eye - fragPosition;
            fragRim = len > 1e-12 ? 1.0 - max(dot(fragNormal / len, toEye * inversesqrt(max(dot(toEye, toEye), 1e-12))), 0.0) : 0.0;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // The light is the processor-side WorldLight's: ambient plus the sun's share by the normal, relative to a face
    // looking straight up, so the ground keeps the colour content gave it. The shading and the water are fixed per
    // program (SHADING, WATER), not chosen by uniforms: a software renderer runs both sides of a branch for every
    // pixel, so a plain wall would pay for the ripples' sines and the face normal's derivatives it never shows.
    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        in float fragRim;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 towardsSun;
        uniform vec3 eye;
        uniform int cornerColors;
        uniform vec2 waves;
        out vec4 finalColor;
        void main()
        {
            vec4 color = texture(texture0, fragTexCoord) * colDiffuse;
            if (cornerColors != 0)
                color *= fragColor;
        #if WATER
            // Two trains of ripples crossing, darker in their troughs and with a glint on the crests where they meet.
            vec2 p = fragPosition.xz;
            float w = sin(dot(p, vec2(0.8, 0.6)) * 1.4 + waves.x * 6.2831853) + sin(dot(p, vec2(-0.5, 0.866)) * 1.9 + waves.y * 6.2831853);
            color.rgb = color.rgb * (0.9 + 0.06 * w) + vec3(0.16) * smoothstep(1.3, 1.9, w);
        #endif
        #if SHADING != 0
            vec3 n = fragNormal;
        #if SHADING == 1
            n = cross(dFdx(fragPosition), dFdy(fragPosition));
            if (dot(n, eye - fragPosition) < 0.0)
                n = -n;
        #endif
            float len = length(n);
        #if SHADING == 2
            // Smooth bodies (the figures) take the sky's light from above and the ground's darker light from below, and a
            // soft rim where they turn from the eye, so their shape reads on the side away from the sun as well.
            if (len > 1e-12)
            {
                n /= len;
                float light = AMBIENT * mix(0.78, 1.12, 0.5 + 0.5 * n.y) + DIFFUSE * max(0.0, dot(n, towardsSun)) + 0.2 * fragRim * fragRim * fragRim;
                color.rgb *= light / UP;
            }
        #else
            if (len > 1e-12)
                color.rgb *= (AMBIENT + DIFFUSE * max(0.0, dot(n / len, towardsSun))) / UP;
        #endif
        #endif
            finalColor = color;
        }
        """;

    // One program for each shading and with or without water, with its uniforms' places and the values last set there.
    private sealed class Program(Shader shader)
    {
        public Shader Shader { get; } = shader;
        public int Eye { get; } = GetShaderLocation(shader, "eye");
        public int CornerColors { get; } = GetShaderLocation(shader, "cornerColors");
        public int Waves { get; } = GetShaderLocation(shader, "waves");
        public int TowardsSun { get; } = GetShaderLocation(shader, "towardsSun");
        public int LastCornerColors { get; set; } = -1;
    }

    private readonly Program[] _programs;
    private Material _material;

    /// <summary>True when the shader compiled; without it the world is drawn corner by corner as before.</summary>
    public bool Ready { get; }

    public WorldShader()
    {
        var programs = new List<Program>();
        bool ready = true;
        foreach (int water in (int[])[0, 1])
        {
            foreach (var shading in (Shading[])[Shading.Unlit, Shading.Faces, Shading.Corners])
            {
                var fragment = FragmentSource
                    .Replace("#version 330", $"#version 330\n#define SHADING {(int)shading}\n#define WATER {water}", StringComparison.Ordinal)
                    .Replace("AMBIENT", Float(WorldLight.Ambient), StringComparison.Ordinal)
                    .Replace("DIFFUSE", Float(WorldLight.Diffuse), StringComparison.Ordinal)
                    .Replace("UP", Float(WorldLight.UpBrightness), StringComparison.Ordinal);
                var shader = LoadShaderFromMemory(VertexSource, fragment);
                if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault() || !IsShaderValid(shader))
                {
                    ready = false;
                    continue;
                }
                var program = new Program(shader);
                SetShaderValue(shader, program.TowardsSun, WorldLight.TowardsSun, ShaderUniformDataType.Vec3);
                programs.Add(program);
            }
        }
        _programs = [.. programs];
        Ready = ready;
        if (!Ready)
        {
            foreach (var program in _programs)
                UnloadShader(program.Shader);
            _programs = [];
            return;
        }
        _material = LoadMaterialDefault();
        _material.Shader = _programs[0].Shader;
    }

    /// <summary>Sets where the eye of the view about to be drawn is.</summary>
    public void BeginView(Vector3 eye)
    {
        foreach (var program in _programs)
            SetShaderValue(program.Shader, program.Eye, eye, ShaderUniformDataType.Vec3);
    }

    /// <summary>
    /// Draws an uploaded mesh placed by the engine's <paramref name="world"/> matrix, with the view's matrices already
    /// loaded; rippled as water where <paramref name="waves"/> gives its wave trains.
    /// </summary>
    public unsafe void Draw(Raylib_cs.Mesh mesh, Matrix4x4 world, EngineColor color, uint texture, Shading shading, bool cornerColors, Vector4? waves = null, bool closed = false)
    {
        var program = _programs[(waves is null ? 0 : 3) + (int)shading];
        if (waves is { } at)
            SetShaderValue(program.Shader, program.Waves, new Vector2(at.X, at.Y), ShaderUniformDataType.Vec2);
        int corners = cornerColors ? 1 : 0;
        if (corners != program.LastCornerColors)
        {
            program.LastCornerColors = corners;
            SetShaderValue(program.Shader, program.CornerColors, corners, ShaderUniformDataType.Int);
        }
        _material.Shader = program.Shader;
        var map = &_material.Maps[(int)MaterialMapIndex.Albedo];
        map->Texture = new Texture2D { Id = texture != 0 ? texture : Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        map->Color = RaylibColors.ToRaylib(color);
        // The library's matrices are the transpose of the engine's row-vector ones.
        if (!closed)
        {
            DrawMesh(mesh, _material, Matrix4x4.Transpose(world));
            return;
        }
        // The faces of closed solids that are turned from the eye are left out. The engine's camera space is
        // left-handed, which turns a face counter-clockwise from outside into one the drawing layer calls its back;
        // a mirroring matrix turns it once more.
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(world.GetDeterminant() >= 0f ? CullFaceFront : CullFaceBack);
        DrawMesh(mesh, _material, Matrix4x4.Transpose(world));
        Rlgl.SetCullFace(CullFaceBack);
        Rlgl.DisableBackfaceCulling();
    }

    // The drawing layer's names for the faces culled.
    private const int CullFaceFront = 0;
    private const int CullFaceBack = 1;

    public unsafe void Dispose()
    {
        if (!Ready)
            return;
        // The material's maps are freed here; the shaders apart, and the default texture is the library's own.
        MemFree(_material.Maps);
        foreach (var program in _programs)
            UnloadShader(program.Shader);
    }
    private static string Float(float value) => value.ToString("0.0######", CultureInfo.InvariantCulture);
}

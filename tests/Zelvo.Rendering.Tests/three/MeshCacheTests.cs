/*
 * Checks that a mesh is uploaded with only the vertex attributes it has, and that leaving some out
 * does not change the picture. Variant builds copies of one box with chosen attributes. One test
 * binds such a copy through a MeshCache and asks OpenGL for the buffer's size; the other renders
 * through the helpers of the same partial class and compares pixels.
 */
using Silk.NET.OpenGL;
using Texture = Zelvo.Engine.Texture;

namespace Zelvo.Rendering.Tests;

public partial class SceneRenderingTests
{
    /// <summary>
    /// Floats per vertex: position 3 and normal 3 are in each case, uv adds 2, tangent 4, second uv
    /// 2 and colour 4, so all together give 18.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, 6)]
    [InlineData(true, false, false, false, 8)]
    [InlineData(true, true, false, false, 12)]
    [InlineData(true, true, true, true, 18)]
    [InlineData(false, false, true, false, 8)]
    [InlineData(true, false, false, true, 12)]
    public void A_mesh_s_vertices_take_on_the_card_only_the_attributes_it_has(bool uv, bool tangents, bool uv2, bool colors, int floats)
    {
        var box = TestMeshes.Box(1);
        var mesh = Variant(box, uv, tangents, uv2, colors);
        using var api = GL.GetApi(gl.Window.ProcAddress);
        var objects = new GpuObjects(api);
        using var meshes = new MeshCache(api, objects, new PassClock(api), new FrameBudget(api));

        Assert.True(meshes.Bind(mesh));
        // The query reads whatever buffer is bound to ArrayBuffer, so it relies on Bind leaving
        // the mesh's vertices bound there.
        api.GetBufferParameter(BufferTargetARB.ArrayBuffer, BufferPNameARB.Size, out int bytes);
        api.BindVertexArray(0);

        Assert.Equal(box.Positions.Length * floats * sizeof(float), bytes);
    }

    [Fact]
    public void A_mesh_without_tangents_colours_or_a_second_set_draws_as_one_whose_tangents_are_zero_colours_white_and_second_set_the_first()
    {
        var checker = new byte[8 * 8 * 4];
        // With i = 8 * row + column, i + i / 8 has the parity of row + column: i = 8 gives 9,
        // dark, under the bright i = 0.
        for (var i = 0; i < 64; i++)
            (checker[i * 4], checker[i * 4 + 1], checker[i * 4 + 2], checker[i * 4 + 3]) = ((i + i / 8) % 2 == 0 ? ((byte)230, (byte)200, (byte)60, (byte)255) : ((byte)40, (byte)90, (byte)200, (byte)255));

        var picture = new Texture(8, 8, checker);
        Texture Drawn(Mesh mesh)
        {
            using var world = Stage(scene =>
            {
                Camera(scene, new(0, 1.2f, -2.2f), new(0, 0.5f, 0));
                Sun(scene, pitch: 30, yaw: 60);
                var material = Matte(Color.White).Set(Shaders.MainTex, picture).Set(Shaders.OcclusionMap, picture);
                Part(scene, mesh, material, new(0, 0.5f, 0), Quaternion.Euler(0, 45, 0));
            });
            return Render(world);
        }

        var box = TestMeshes.Box(1);
        Assert.Equal(Drawn(Variant(box, uv: true, tangents: true, uv2: true, colors: true)).Pixels, Drawn(box).Pixels);
    }

    /// <summary>The box with its first texture set or not, and with zero tangents, its first set again as the second, and white colours.</summary>
    static Mesh Variant(Mesh box, bool uv, bool tangents, bool uv2, bool colors)
    {
        var count = box.Positions.Length;
        var mesh = new Mesh();
        // An empty array leaves the attribute out, whereas new Vector4[count] supplies it with
        // zeros.
        mesh.Set(new(box.Positions, box.Indices)
        {
            Normals = box.Normals,
            Uv = uv ? box.Uv : [],
            Tangents = tangents ? new Vector4[count] : [],
            Uv2 = uv2 ? box.Uv : [],
            Colors = colors ? [.. Enumerable.Repeat(Vector4.One, count)] : [],
        });
        return mesh;
    }
}

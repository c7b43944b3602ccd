using Silk.NET.OpenGL;

namespace Zelvo.Rendering;

/// <summary>The renderer's programs, built from the GLSL files beside this one when first asked for.</summary>
sealed class ShaderLibrary(GL gl, PassClock clock) : IDisposable
{
    const string Header = "#version 330 core\n";

    readonly Dictionary<string, GlProgram> programs = [];

    // The programs by a hash of name and defines, so that finding one for every draw makes no key string.
    readonly Dictionary<int, List<(string Name, string[] Defines, GlProgram Program)>> found = [];
    uint screenArray;

    /// <summary>Where the work of the passes that draw with these programs is timed.</summary>
    public PassClock Clock => clock;

    /// <summary>The lit mesh shaders, which read the frame's lights and surroundings.</summary>
    public static bool IsLit(string name) => name is "standard" or "glass" or "grounded";

    /// <summary>A mesh program: "standard", "glass", "grounded", "unlit", "canvas", "depth" or "contact".</summary>
    /// <param name="defines">Features compiled in, each "NAME" or "NAME value".</param>
    public GlProgram Mesh(string name, IReadOnlyList<string> defines) => Get(name, "mesh.vert", defines);

    /// <summary>The particle program, whose squares come already placed in the world.</summary>
    public GlProgram Particles(IReadOnlyList<string> defines) => Get("particle", "particle.vert", defines);

    /// <summary>A full-screen program: "post", "blur" or "prefilter".</summary>
    public GlProgram Screen(string name, params IReadOnlyList<string> defines) => Get(name, "fullscreen.vert", defines);

    /// <summary>Draws the one triangle that covers the viewport with the program in use.</summary>
    public void DrawScreen()
    {
        if (screenArray == 0)
            screenArray = gl.GenVertexArray();

        gl.BindVertexArray(screenArray);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        gl.BindVertexArray(0);
    }

    public void Dispose()
    {
        if (screenArray != 0)
            gl.DeleteVertexArray(screenArray);

        foreach (var program in programs.Values)
            program.Dispose();

        programs.Clear();
        found.Clear();
    }

    /// <summary>Whether the mesh program for the name and defines is built already.</summary>
    public bool HasMesh(string name, IReadOnlyList<string> defines) => Find(name, defines, out _) is not null;

    GlProgram Get(string name, string vertex, IReadOnlyList<string> defines)
    {
        if (Find(name, defines, out var candidates) is { } program)
            return program;

        clock.SetAside();
        var made = Make(name, vertex, defines);
        clock.BookApart("programs");
        candidates.Add((name, [.. defines], made));
        return made;
    }

    /// <param name="candidates">The programs of the same hash, which a new one joins.</param>
    GlProgram? Find(string name, IReadOnlyList<string> defines, out List<(string Name, string[] Defines, GlProgram Program)> candidates)
    {
        var hash = new HashCode();
        hash.Add(name);
        for (var i = 0; i < defines.Count; i++)
            hash.Add(defines[i]);

        var code = hash.ToHashCode();
        if (!found.TryGetValue(code, out candidates!))
            found[code] = candidates = [];

        foreach (var (each, eachDefines, program) in candidates)
        {
            if (each == name && Same(eachDefines, defines))
                return program;
        }

        return null;
    }

    GlProgram Make(string name, string vertex, IReadOnlyList<string> defines)
    {
        var key = string.Join(' ', [name, .. defines]);
        if (programs.TryGetValue(key, out var program))
            return program;

        var header = Header + string.Concat(defines.Select(define => $"#define {define}\n"));
        var prelude = IsLit(name) ? Read("lighting.glsl") : "";
        return programs[key] = new(gl, key, header + Read(vertex), header + prelude + Read(name + ".frag"));
    }

    static bool Same(string[] kept, IReadOnlyList<string> asked)
    {
        if (kept.Length != asked.Count)
            return false;

        for (var i = 0; i < kept.Length; i++)
        {
            if (kept[i] != asked[i])
                return false;
        }

        return true;
    }

    static string Read(string file)
    {
        using var stream = typeof(ShaderLibrary).Assembly.GetManifestResourceStream("shaders." + file)
            ?? throw new InvalidOperationException($"The shader file {file} is not built in.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}

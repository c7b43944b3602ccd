using System.Diagnostics;
using Silk.NET.OpenGL;
using Zelvo.Rendering;
using static SDL.SDL3;

namespace Marvik.Bench;

/// <summary>
/// The machine's own floor, outside the engine: one pass of a three-light metal-roughness shader over a textured plane
/// that fills the window, drawn straight in OpenGL at the sample count and colour format of the app's 3D pass, copied
/// into the window and swapped. It draws on the OpenGL context current on the calling thread and puts that context's
/// state back as it found it where the app relies on it, so that its frames can be timed between the app's own, under
/// the same load.
/// </summary>
sealed unsafe class Raw : IDisposable
{
    const int TextureSide = 512;

    const string Vertex = """
        #version 330 core
        // A plane 8 m square, 2 m in front of the camera: it covers the whole view.
        uniform mat4 uViewProjection;
        out vec3 vWorld;
        out vec2 vUv;
        void main()
        {
            vec2 corner = vec2(float(gl_VertexID & 1), float((gl_VertexID >> 1) & 1));
            vUv = corner;
            vWorld = vec3((corner - 0.5) * 8.0, 0.0) + vec3(0.0, 1.0, 0.0);
            gl_Position = uViewProjection * vec4(vWorld, 1.0);
        }
        """;

    const string Fragment = """
        #version 330 core
        in vec3 vWorld;
        in vec2 vUv;
        uniform sampler2D uBase;
        uniform vec3 uCamera;
        uniform vec3 uSun;
        uniform vec3 uLampPosition[2];
        uniform vec3 uLampColor[2];
        out vec4 fragColor;

        const float Pi = 3.14159265;

        vec3 Light(vec3 n, vec3 v, vec3 l, vec3 radiance, vec3 diffuse, vec3 f0, float roughness)
        {
            vec3 h = normalize(l + v);
            float nl = max(dot(n, l), 0.0);
            float nv = max(dot(n, v), 1e-4);
            float nh = max(dot(n, h), 0.0);
            float a2 = roughness * roughness * roughness * roughness;
            float d = a2 / (Pi * pow(nh * nh * (a2 - 1.0) + 1.0, 2.0));
            float k = (roughness + 1.0) * (roughness + 1.0) / 8.0;
            float g = nl * nv / ((nl * (1.0 - k) + k) * (nv * (1.0 - k) + k));
            vec3 f = f0 + (1.0 - f0) * pow(1.0 - max(dot(h, v), 0.0), 5.0);
            vec3 specular = d * g * f / max(4.0 * nl * nv, 1e-4);
            return ((1.0 - f) * diffuse / Pi + specular) * radiance * nl;
        }

        void main()
        {
            vec3 base = pow(texture(uBase, vUv * 3.0).rgb, vec3(2.2)) * vec3(0.72, 0.66, 0.56);
            float metal = 0.5;
            float roughness = 0.5;
            vec3 n = vec3(0.0, 0.0, -1.0);
            vec3 v = normalize(uCamera - vWorld);
            vec3 diffuse = base * (1.0 - metal);
            vec3 f0 = mix(vec3(0.04), base, metal);
            vec3 c = Light(n, v, -uSun, vec3(2.0), diffuse, f0, roughness);
            for (int i = 0; i < 2; i++)
            {
                vec3 to = uLampPosition[i] - vWorld;
                float distance2 = max(dot(to, to), 1e-4);
                float fade = clamp(1.0 - distance2 / 16.0, 0.0, 1.0);
                c += Light(n, v, to * inversesqrt(distance2), uLampColor[i] * 2.0 * fade * fade / distance2, diffuse, f0, roughness);
            }
            c += base * 0.2;
            fragColor = vec4(pow(clamp(c, 0.0, 1.0), vec3(1.0 / 2.2)), 1.0);
        }
        """;

    readonly GL gl;
    readonly int width, height;
    readonly uint program, texture, vertices, framebuffer;
    readonly uint[] buffers;
    readonly Stopwatch clock = new();

    /// <exception cref="InvalidOperationException">The pass cannot be drawn on this context.</exception>
    public Raw(int width, int height)
    {
        (this.width, this.height) = (width, height);
        gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        program = Program(gl);
        (framebuffer, buffers) = Target(gl, width, height);
        texture = Checkers(gl);
        vertices = gl.GenVertexArray();

        gl.UseProgram(program);
        var viewProjection = ViewProjection((float)width / height);
        gl.UniformMatrix4(gl.GetUniformLocation(program, "uViewProjection"), 1, false, (float*)&viewProjection);
        gl.Uniform1(gl.GetUniformLocation(program, "uBase"), 0);
        gl.Uniform3(gl.GetUniformLocation(program, "uCamera"), 0f, 1f, -2f);
        var sun = System.Numerics.Vector3.Normalize(new(0.4f, -0.8f, 0.45f));
        gl.Uniform3(gl.GetUniformLocation(program, "uSun"), sun.X, sun.Y, sun.Z);
        float[] lampPositions = [-1, 1.6f, -1, 1.2f, 1.4f, -0.5f], lampColors = [1, 0.8f, 0.6f, 0.7f, 0.8f, 1];
        gl.Uniform3(gl.GetUniformLocation(program, "uLampPosition"), 2, lampPositions.AsSpan());
        gl.Uniform3(gl.GetUniformLocation(program, "uLampColor"), 2, lampColors.AsSpan());
        gl.UseProgram(0);
    }

    /// <summary>The sample count that the pass draws with, that of the app's 3D pass.</summary>
    public static int Samples => ScenePassTarget.Samples;

    /// <summary>The colour format that the pass draws into, that of the app's 3D pass.</summary>
    public static InternalFormat Format => ScenePassTarget.Format;

    /// <summary>Draws, copies and swaps one frame into the window of the current context.</summary>
    /// <returns>What the frame took, in milliseconds.</returns>
    public double Frame()
    {
        clock.Restart();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Less);
        gl.DepthMask(true);
        gl.ColorMask(true, true, true, true);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.ScissorTest);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        gl.UseProgram(program);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.BindSampler(0, 0);
        gl.BindVertexArray(vertices);
        gl.DrawArrays(PrimitiveType.TriangleStrip, 0, 4);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
        gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        SDL_GL_SwapWindow(SDL_GL_GetCurrentWindow());
        clock.Stop();

        // The app binds what it draws with, but not the framebuffer, the vertex array or the depth test it leaves off.
        gl.BindVertexArray(0);
        gl.UseProgram(0);
        gl.BindTexture(TextureTarget.Texture2D, 0);
        gl.Disable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        return clock.Elapsed.TotalMilliseconds;
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(vertices);
        gl.DeleteTexture(texture);
        gl.DeleteRenderbuffers(buffers);
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteProgram(program);
        gl.Dispose();
    }

    static uint Program(GL gl)
    {
        var program = gl.CreateProgram();
        foreach (var (type, source) in new[] { (ShaderType.VertexShader, Vertex), (ShaderType.FragmentShader, Fragment) })
        {
            var shader = gl.CreateShader(type);
            gl.ShaderSource(shader, source);
            gl.CompileShader(shader);
            gl.GetShader(shader, ShaderParameterName.CompileStatus, out var compiled);
            if (compiled == 0)
                throw new InvalidOperationException($"The {type} does not compile: {gl.GetShaderInfoLog(shader)}");

            gl.AttachShader(program, shader);
            gl.DeleteShader(shader);
        }

        gl.LinkProgram(program);
        gl.GetProgram(program, ProgramPropertyARB.LinkStatus, out var linked);
        return linked != 0 ? program : throw new InvalidOperationException($"The program does not link: {gl.GetProgramInfoLog(program)}");
    }

    static (uint Framebuffer, uint[] Buffers) Target(GL gl, int width, int height)
    {
        var framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        uint[] buffers = [gl.GenRenderbuffer(), gl.GenRenderbuffer()];
        (InternalFormat Format, FramebufferAttachment Attachment)[] parts =
            [(Format, FramebufferAttachment.ColorAttachment0), (InternalFormat.DepthComponent24, FramebufferAttachment.DepthAttachment)];
        for (var i = 0; i < parts.Length; i++)
        {
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffers[i]);
            // One sample is the plain storage: a multisampled one of one sample may still be resolved as several.
            if (Samples > 1)
                gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)Samples, parts[i].Format, (uint)width, (uint)height);
            else
                gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, parts[i].Format, (uint)width, (uint)height);

            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, parts[i].Attachment, RenderbufferTarget.Renderbuffer, buffers[i]);
        }

        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, 0);
        var complete = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer) == GLEnum.FramebufferComplete;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        return complete ? (framebuffer, buffers)
            : throw new InvalidOperationException($"This OpenGL cannot draw into {Samples} samples of {Format} at {width} x {height}.");
    }

    /// <summary>A grey checkerboard with mipmaps, so that the pass reads a picture as a textured floor does.</summary>
    static uint Checkers(GL gl)
    {
        var pixels = new byte[TextureSide * TextureSide * 4];
        for (var y = 0; y < TextureSide; y++)
        {
            for (var x = 0; x < TextureSide; x++)
            {
                var shade = (byte)(((x / 32) + (y / 32)) % 2 == 0 ? 230 : 170);
                pixels.AsSpan((y * TextureSide + x) * 4, 4).Fill(shade);
            }
        }

        var texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        // Skia may leave a pixel buffer bound and rows of another length behind.
        gl.BindBuffer(BufferTargetARB.PixelUnpackBuffer, 0);
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
        fixed (byte* start = pixels)
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, TextureSide, TextureSide, 0, PixelFormat.Rgba, PixelType.UnsignedByte, start);

        gl.GenerateMipmap(TextureTarget.Texture2D);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.LinearMipmapLinear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        gl.BindTexture(TextureTarget.Texture2D, 0);
        return texture;
    }

    /// <summary>The camera 2 m before the plane, looking at it along +z with a vertical view of 40 degrees.</summary>
    static System.Numerics.Matrix4x4 ViewProjection(float aspect)
    {
        var view = System.Numerics.Matrix4x4.CreateLookAtLeftHanded(new(0, 1, -2), new(0, 1, 0), System.Numerics.Vector3.UnitY);
        var projection = System.Numerics.Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(40 * MathF.PI / 180, aspect, 0.1f, 100);
        return view * projection;
    }
}

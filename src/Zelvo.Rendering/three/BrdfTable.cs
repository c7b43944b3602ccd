/*
 * Computes a 32 x 32 lookup table on the processor and uploads it as a two-channel half-float
 * texture. Make calls Integrate for each texel, which averages 128 fixed sample directions, so the
 * result is the same on each run.
 */
using Silk.NET.OpenGL;

namespace Zelvo.Rendering;

/// <summary>
/// The split-sum table for reflections of the surroundings: for each cosine of the view angle (across) and roughness (up),
/// the scale and the bias that turn the reflectance at normal incidence into the share reflected, integrated over GGX.
/// </summary>
static unsafe class BrdfTable
{
    const int Size = 32;
    const int Samples = 128;

    public static uint Make(GL gl, GpuObjects objects)
    {
        var table = new Vector2[Size * Size];
        for (var y = 0; y < Size; y++)
        {
            // Sampling at texel centres, from 0.5 / 32 to 31.5 / 32, keeps both inputs off 0 and
            // 1.
            for (var x = 0; x < Size; x++)
                table[y * Size + x] = Integrate((x + 0.5f) / Size, (y + 0.5f) / Size);
        }

        var texture = objects.Texture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        fixed (Vector2* start = table)
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.RG16f, Size, Size, 0, PixelFormat.RG, PixelType.Float, start);

        // Clamped, so that a lookup at one edge does not blend with the opposite one.
        Sampling.Linear(gl, clamp: true);
        return texture;
    }

    static Vector2 Integrate(float nv, float roughness)
    {
        var a = roughness * roughness;
        var view = new Vector3(MathF.Sqrt(1 - nv * nv), 0, nv);
        var sum = Vector2.Zero;
        for (var i = 0; i < Samples; i++)
        {
            var (u, w) = ((i + 0.5f) / Samples, Hammersley(i));
            var phi = 2 * MathF.PI * u;
            // Picks half vectors as GGX distributes them: w = 0 gives the normal itself, and a
            // smaller a keeps the rest closer to it.
            var cosTheta = MathF.Sqrt((1 - w) / (1 + (a * a - 1) * w));
            var sinTheta = MathF.Sqrt(1 - cosTheta * cosTheta);
            var h = new Vector3(sinTheta * MathF.Cos(phi), sinTheta * MathF.Sin(phi), cosTheta);
            var vh = Vector3.Dot(view, h);
            var light = 2 * vh * h - view;
            // Light from below the surface adds nothing, yet the sample still counts in the
            // division by Samples.
            if (light.Z <= 0 || vh <= 0)
                continue;

            // The GGX distribution is missing because it cancels against the density of the
            // samples.
            var weight = Visibility(nv, light.Z, a) * 4 * vh * light.Z / h.Z;
            var fresnel = MathF.Pow(1 - vh, 5);
            // Schlick's F0 + (1 - F0) * fresnel, split into the factor of F0 and the rest.
            sum += new Vector2((1 - fresnel) * weight, fresnel * weight);
        }

        return sum / Samples;
    }

    /// <summary>As in the shaders: height-correlated Smith masking over 4 n.l n.v.</summary>
    static float Visibility(float nv, float nl, float a)
    {
        var a2 = a * a;
        var v = nl * MathF.Sqrt(nv * nv * (1 - a2) + a2);
        var l = nv * MathF.Sqrt(nl * nl * (1 - a2) + a2);
        return 0.5f / MathF.Max(v + l, 1e-5f);
    }

    /// <summary>
    /// Scales the reversed bits by 2^-32 into 0 to 1: i = 1, 2, 3 give 0.5, 0.25, 0.75.
    /// </summary>
    static float Hammersley(int i) => (float)(BitReverse((uint)i) * 2.3283064365386963e-10);

    static uint BitReverse(uint bits)
    {
        // Swaps halves, then single bits, pairs, nibbles and bytes.
        bits = bits << 16 | bits >> 16;
        bits = (bits & 0x55555555u) << 1 | (bits & 0xAAAAAAAAu) >> 1;
        bits = (bits & 0x33333333u) << 2 | (bits & 0xCCCCCCCCu) >> 2;
        bits = (bits & 0x0F0F0F0Fu) << 4 | (bits & 0xF0F0F0F0u) >> 4;
        return (bits & 0x00FF00FFu) << 8 | (bits & 0xFF00FF00u) >> 8;
    }
}

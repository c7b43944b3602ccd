using Zelvo.Rendering;

namespace Marvik.ContentBuilder.Preview;

/// <summary>The hidden window whose OpenGL 3.3 core context the builder draws in, off-screen.</summary>
static class GlContext
{
    /// <exception cref="NoDisplayException">There is no display to draw on.</exception>
    /// <exception cref="GlWindowException">The display offers no OpenGL 3.3.</exception>
    public static GlWindow Open()
    {
        try
        {
            return GlWindow.Offscreen();
        }
        catch (GlWindowException failure) when (failure.NoDisplay)
        {
            throw new NoDisplayException($"There is no display to draw on: {failure.Reason}");
        }
    }
}

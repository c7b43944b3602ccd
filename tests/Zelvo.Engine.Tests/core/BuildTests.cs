/*
 * Intersects this test assembly's libraries with the drawing ones and expects nothing.
 */
namespace Zelvo.Engine.Tests;

public sealed class BuildTests
{
    [Fact]
    public void The_engine_s_tests_take_no_drawing_library() =>
        Assert.Empty(BuiltWith.Libraries(typeof(BuildTests).Assembly).Intersect(BuiltWith.Drawing));
}

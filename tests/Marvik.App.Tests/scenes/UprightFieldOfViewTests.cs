using Marvik.Scenes;

namespace Marvik.App.Tests.Scenes;

public sealed class UprightFieldOfViewTests
{
    [Theory]
    [InlineData(1.6f)]
    [InlineData(0.75f)]
    [InlineData(0.46f)]
    public void The_view_across_an_upright_screen_is_never_narrower_than_across_the_narrowest_wide_one(float aspect)
    {
        static float Across(float fieldOfView, float aspect) => MathF.Tan(fieldOfView * Maths.DegToRad / 2) * aspect;

        var widened = UprightFieldOfView.Widened(30, aspect, 0.75f);

        Assert.Equal(MathF.Max(Across(30, 0.75f), Across(30, aspect)), Across(widened, aspect), 4);
        Assert.True(widened >= 30);
    }
}

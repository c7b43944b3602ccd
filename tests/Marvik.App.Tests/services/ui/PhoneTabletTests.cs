/*
 * Checks how a screen is sorted into phone or tablet by its physical diagonal, and that the result
 * holds for the life of a test world. Each case makes its own world, because the discriminator is
 * read from a static instance that decides once.
 */
using Zelvo.UIModule;

namespace Marvik.App.Tests.Services.UI;

public sealed class PhoneTabletTests
{
    /// <summary>
    /// The diagonal in millimetres is the pixel diagonal divided by the density, times 25.4. 1080
    /// by 1920 at 400 gives about 2203 / 400 * 25.4 = 140, a phone. 300 by 400 has a diagonal of
    /// 500 pixels, and its density is chosen to give 195 exactly, which is no longer a phone. A
    /// density of zero counts as a tablet.
    /// </summary>
    public static TheoryData<string, ScreenMetrics, bool> Devices() => new()
    {
        { "phone upright", ScreenMetrics.Phone(), true },
        { "phone on its side", ScreenMetrics.Phone(892, 412), true },
        { "tablet", ScreenMetrics.Tablet(), false },
        { "tablet upright", ScreenMetrics.Tablet(800, 1280), false },
        { "5.5 inch phone", new ScreenMetrics(1080, 1920, 400), true },
        { "exactly 195 mm", new ScreenMetrics(300, 400, 500 * 25.4f / 195), false },
        { "no density", new ScreenMetrics(400, 800, 0), false },
    };

    [Theory]
    [MemberData(nameof(Devices))]
    public void A_device_is_a_phone_when_its_diagonal_is_under_195_mm(string device, ScreenMetrics screen, bool isPhone)
    {
        using var world = new TestWorld(screen: screen);

        Assert.True(isPhone == UIPhoneTabletDiscriminator.Instance!.IsPhone, device);
    }

    [Fact]
    public void The_decision_stands_when_the_screen_changes()
    {
        using var world = new TestWorld(screen: ScreenMetrics.Phone());
        Assert.True(UIPhoneTabletDiscriminator.Instance!.IsPhone);

        Screen.Metrics = ScreenMetrics.Tablet();
        world.Step();

        Assert.True(UIPhoneTabletDiscriminator.Instance!.IsPhone);
    }
}

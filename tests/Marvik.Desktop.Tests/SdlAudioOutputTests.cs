namespace Marvik.Desktop.Tests;

public sealed class SdlAudioOutputTests
{
    [Fact]
    public async Task A_sound_asked_for_while_the_window_is_made_waits_for_it_and_without_one_says_so_and_opens_nothing()
    {
        var display = new TaskCompletionSource();
        using var audio = new SdlAudioOutput(display.Task);
        var asked = Task.Run(() => (Started: audio.TryStart(new AudioMixer(), out var problem), Problem: problem));

        display.SetException(new HostException("There is no display to open a window on."));

        var (started, problem) = await asked.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.False(started);
        Assert.Equal("there is no window", problem);
    }
}

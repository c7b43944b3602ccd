/*
 * Drives toggles and toggle groups by simulated taps and by assignments from code, then checks
 * which toggles are on, which change events were raised and how the checkmark's alpha moves. The
 * group tests build a Row, which owns its UiWorld and steps it once so that the group can settle.
 * They then read the result through States and Events. Events is cleared where only later changes
 * count, because the listeners are attached before that first frame.
 */
using Zelvo.Engine.UI;

namespace Zelvo.Engine.Tests.Controls;

public sealed class ToggleTests
{
    /// <summary>Three toggles in a row, 100 pixels apart, with their events written down as "index:state".</summary>
    sealed class Row : IDisposable
    {
        public readonly UiWorld Ui = new();
        public readonly List<string> Events = [];
        public readonly Toggle[] Toggles;
        public readonly ToggleGroup Group;

        public Row(bool allowSwitchOff, bool firstOn = false)
        {
            Group = Ui.Canvas.Add(new ToggleGroup { AllowSwitchOff = allowSwitchOff });
            Toggles = [.. Enumerable.Range(0, 3).Select(i => Ui.Box($"Toggle{i}", 100 * i, 0, 80, 80).Add(new Toggle { IsOn = firstOn && i == 0, Group = Group }))];
            for (var i = 0; i < Toggles.Length; i++)
            {
                // A for loop has one variable for all its passes, so a listener capturing i itself
                // would write 3 for every toggle once the loop is over.
                var index = i;
                Toggles[i].OnValueChanged.AddListener(on => Events.Add($"{index}:{on}"));
            }

            // The test of the starting state reads States with no further step, so the group must
            // have picked its first toggle by the end of this frame.
            Ui.Step();
        }

        /// <summary>
        /// Aims at the middle of an 80 pixel box: index 2 gives (240, 40), in the box from 200 to
        /// 280.
        /// </summary>
        public void Click(int index) => Ui.Tap(new(100 * index + 40, 40));

        public string States => string.Concat(Toggles.Select(toggle => toggle.IsOn ? '1' : '0'));

        public void Dispose() => Ui.Dispose();
    }

    [Theory]
    [InlineData(true, new[] { 0 }, "100", "0:True")]
    [InlineData(true, new[] { 0, 0 }, "000", "0:True 0:False")]
    [InlineData(true, new[] { 0, 2 }, "001", "0:True 0:False 2:True")]
    [InlineData(false, new[] { 1 }, "010", "0:False 1:True")]
    [InlineData(false, new[] { 1, 1 }, "010", "0:False 1:True")]
    [InlineData(false, new[] { 0, 1, 2 }, "001", "0:False 1:True 1:False 2:True")]
    public void A_group_keeps_one_on_and_lets_it_off_only_when_allowed(bool allowSwitchOff, int[] clicks, string states, string events)
    {
        using var row = new Row(allowSwitchOff);
        // When switching off is not allowed, toggle 0 is already on here, which is why a first
        // click on 1 gives "0:False 1:True", the old one going off first.
        row.Events.Clear();
        foreach (var index in clicks)
            row.Click(index);

        Assert.Equal(states, row.States);
        Assert.Equal(events, string.Join(' ', row.Events));
    }

    [Theory]
    [InlineData(false, "100")]
    [InlineData(true, "000")]
    public void A_group_that_allows_no_switching_off_starts_with_its_first_toggle_on(bool allowSwitchOff, string states)
    {
        using var row = new Row(allowSwitchOff);
        Assert.Equal(states, row.States);
    }

    [Fact]
    public void Setting_from_code_obeys_the_group_and_without_notify_raises_nothing_of_its_own()
    {
        using var row = new Row(allowSwitchOff: false, firstOn: true);
        row.Events.Clear();

        row.Toggles[0].IsOn = false;
        Assert.Equal("100", row.States);

        row.Toggles[2].SetIsOnWithoutNotify(true);
        Assert.Equal("001", row.States);
        // Covers both changes above: the refused switch-off, and the silent switch that also
        // turned toggle 0 off.
        Assert.Empty(row.Events);

        row.Toggles[1].IsOn = true;
        Assert.Equal("2:False 1:True", string.Join(' ', row.Events));
    }

    [Fact]
    public void A_toggle_that_leaves_its_group_no_longer_turns_the_others_off()
    {
        using var row = new Row(allowSwitchOff: true, firstOn: true);
        // Deactivating is one way to leave the group, clearing Group further down is the other.
        row.Toggles[1].SceneObject.SetActive(false);
        row.Toggles[1].IsOn = true;
        Assert.Equal("110", row.States);

        row.Toggles[2].Group = null;
        row.Click(2);
        Assert.Equal("111", row.States);
    }

    [Fact]
    public void The_checkmark_fades_in_when_on_and_out_when_off()
    {
        using var ui = new UiWorld();
        var box = ui.Box("Toggle", 100, 100, 80, 80);
        var check = ui.Box("Check", 10, 10, 60, 60, box).Get<Fill>();
        // The check spans 110 to 170 on both axes and so covers the tapped point (140, 140); this
        // keeps it from taking the touch.
        check.RaycastTarget = false;
        var toggle = box.Add(new Toggle { Graphic = check });
        ui.Step();
        Assert.Equal(0, check.Color.A);

        ui.Tap(new(140, 140));
        Assert.True(toggle.IsOn);
        // Only the frame of the release has run since the click, so the fade is still under way.
        Assert.InRange(check.Color.A, 0.01f, 0.99f);

        ui.StepFor(0.2f);
        Assert.Equal(1, check.Color.A);

        toggle.IsOn = false;
        ui.StepFor(0.2f);
        Assert.Equal(0, check.Color.A);
    }
}

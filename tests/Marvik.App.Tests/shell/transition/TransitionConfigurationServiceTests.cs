/*
 * Runs the service's Sort under the four combinations of the two flags, plus an empty input, and
 * compares the resulting groups as text. The callback must run before Sort's chain returns, since
 * both lists are read straight afterwards.
 */
using Zelvo.TransitionModule.Impl;

namespace Marvik.App.Tests.Shell;

public sealed class TransitionConfigurationServiceTests
{
    [Theory]
    [InlineData(false, false, "A|B,C", "A|B,C")]
    [InlineData(true, false, "A|B,C", "A,B,C")]
    [InlineData(false, true, "A|B,C", "B,C|A")]
    [InlineData(true, true, "A|B,C", "C,B,A")]
    [InlineData(true, true, "", "")]
    public void Groups_are_collapsed_first_and_then_reversed(bool collapse, bool revert, string groups, string expected)
    {
        var service = new TransitionConfigurationService
        {
            Configuration = new TransitionConfiguration { collapseViewTransitionShow = collapse, revertViewTransitionShow = revert },
        };

        List<List<string>>? hide = null, show = null;
        service.Sort(TransitionStage.Groups(groups), TransitionStage.Groups(groups)).Then((sortedHide, sortedShow) => (hide, show) = (sortedHide, sortedShow));

        // The flags touch only the show side: hide groups come back as they went in.
        Assert.Equal(groups, Text(hide!));
        Assert.Equal(expected, Text(show!));
    }

    static string Text(List<List<string>> groups) => string.Join("|", groups.Select(group => string.Join(",", group)));
}

using Zelvo.CommonUtilityModule;
using Zelvo.Download;
using Zelvo.UpdateContentModule;
using Zelvo.UpdateContentModule.Api;

namespace Marvik.App.Tests.Content.Update;

public sealed class UpdateContentContextTests
{
    [Fact]
    public void A_scene_of_its_own_runs_the_update_with_the_download_and_routine_modules_it_needs()
    {
        using var world = new TestWorld();
        var view = new SceneObject("Update").Add<UpdateContentContextView>();
        world.Step();

        var context = view.Context!;
        Assert.IsType<UpdateContentContext>(context);
        Assert.NotNull(context.CommandBinder.GetBinding<UpdateContentSignal>());
        Assert.IsType<DownloadFileService>(context.InjectionBinder.GetInstance<IDownloadFileService>());
        Assert.NotNull(context.InjectionBinder.GetInstance<IRoutineRunner>());
        Assert.Equal([typeof(UpdateContentViewMediator)], context.MediationBinder.GetBinding<UpdateContentView>()?.Mediators);
    }
}

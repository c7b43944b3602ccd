/*
 * Clicks a delete button and watches the persistent file DownloadTestVideo.mp4, with and without a
 * prior existence check. With the check, the click only starts the work and the world must be
 * stepped until the answer comes; without it, the file is gone when the click returns.
 */
using Zelvo.Ioc;
using Zelvo.StorageModule.Api;
using Zelvo.StorageModule.Impl;

namespace Marvik.App.Tests.Content.Storage;

public sealed class DeleteFileViewTests
{
    [Fact]
    public void A_click_with_the_check_reports_a_missing_file_and_deletes_an_existing_one_once_answered()
    {
        using var world = new ContentWorld();
        var view = AddView(world, check: true);
        var notFound = world.Hear<FileNotFoundSignal, string>();

        view.button!.OnClick.Invoke();
        world.Settle(() => notFound.Count > 0, "the check");
        Assert.Equal(["DownloadTestVideo.mp4"], notFound);

        var path = ContentWorld.Write(world.Persistent("DownloadTestVideo.mp4"), "film");
        view.button.OnClick.Invoke();
        // Still there right after the click, because the deletion waits for the answer to the
        // check.
        Assert.True(File.Exists(path));
        world.Settle(() => !File.Exists(path), "the deletion");
        // The one entry is from the first click; finding the file added no report.
        Assert.Single(notFound);
    }

    [Fact]
    public void A_click_without_the_check_deletes_before_it_returns()
    {
        using var world = new ContentWorld();
        var view = AddView(world, check: false);
        var path = ContentWorld.Write(world.Persistent("DownloadTestVideo.mp4"), "film");

        view.button!.OnClick.Invoke();

        Assert.False(File.Exists(path));
    }

    /// <summary>
    /// Binds the mediator before adding the view beneath the context's own scene object. The file
    /// name isn't set here, so the tests rely on the view's default.
    /// </summary>
    static DeleteFilePersistentView AddView(ContentWorld world, bool check)
    {
        world.Context.MediationBinder.Bind<DeleteFilePersistentView>().To<DeleteFilePersistentViewMediator>();
        var holder = world.Context.ContextView.SceneObject.Child("Delete", ui: true);
        var button = holder.Add<Button>();
        return holder.Add(new DeleteFilePersistentView { button = button, checkIfFileExistPriorToDelete = check });
    }
}

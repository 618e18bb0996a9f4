/*
 * Checks the lock that tells a second game that a profile folder is taken. Acquire returns an
 * object in these cases too, and its InUseElsewhere and Problem keep a folder in use apart from
 * one where locking fails.
 */
using Engine.Profile;

namespace Engine.Tests.Profile;

public sealed class ProfileLockTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void SecondHolder_IsToldTheFolderIsInUse_UntilTheFirstLetsGo()
    {
        // Two opens of the lock file conflict within one process as they do between two.
        var first = ProfileLock.Acquire(_folder.Path);
        using (var second = ProfileLock.Acquire(_folder.Path))
        {
            Assert.False(first.InUseElsewhere);
            Assert.Null(first.Problem);
            Assert.True(second.InUseElsewhere);
            Assert.Null(second.Problem);
        }

        // The second holder is already disposed, so only this release can free the folder for the
        // third.
        first.Dispose();
        using var third = ProfileLock.Acquire(_folder.Path);

        Assert.False(third.InUseElsewhere);
        Assert.Null(third.Problem);
    }

    [Fact]
    public void LinkPlantedAsTheLockFile_IsNotFollowed()
    {
        var target = _folder.File("victim");
        // The target does not exist, so opening the lock file through the link would create it.
        File.CreateSymbolicLink(_folder.File(ProfileLock.FileName), target);

        using var held = ProfileLock.Acquire(_folder.Path);

        Assert.False(held.InUseElsewhere);
        Assert.False(File.Exists(target));
        Assert.Null(new FileInfo(_folder.File(ProfileLock.FileName)).LinkTarget);
    }

    [Fact]
    public void FolderThatCannotHoldALockFile_IsAProblem_NotAnotherGame()
    {
        // A folder under the lock file's name makes it impossible to open as a file, whatever the
        // user's permissions.
        Directory.CreateDirectory(_folder.File(ProfileLock.FileName));

        using var held = ProfileLock.Acquire(_folder.Path);

        Assert.False(held.InUseElsewhere);
        Assert.NotNull(held.Problem);
    }
}

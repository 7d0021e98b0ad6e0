/*
 * Checks how assets are found by path and type, both those a provider makes on request and those
 * registered directly with Resources.Add. Shelf is the provider: it makes a new Note for each
 * request it can meet and counts them in Loads.
 */
namespace Stagio.Tests.Scenes;

public sealed class ResourcesTests
{
    [Fact]
    public void ResourcesLoadByCaseSensitivePathAndTypeAndAMissIsNull()
    {
        using var host = TestHost.Start();
        var provider = new Shelf();
        Resources.AddProvider(provider);

        Note? note = Resources.Load<Note>("Notes/First");

        Assert.NotNull(note);
        Assert.Same(note, Resources.Load<Note>("Notes/First"));
        // Shelf would make a second Note if asked again, so a count of one means the repeat was
        // answered without it.
        Assert.Equal(1, provider.Loads);
        Assert.Null(Resources.Load<Note>("notes/first"));
        Assert.Null(Resources.Load<Other>("Notes/First"));
        Assert.Null(Resources.Load<Note>("Nothing"));
    }

    [Fact]
    public void LoadAllGathersAFoldersAssetsOfTheTypeInPathOrder()
    {
        using var host = TestHost.Start();
        Resources.AddProvider(new Shelf());
        Resources.Add("Notes/Added", new Note { Name = "Added" });
        Resources.Add("Elsewhere/Skip", new Note { Name = "Skip" });

        Note[] notes = Resources.LoadAll<Note>("Notes");

        Assert.Equal(["Added", "First", "Second"], notes.Select(n => n.Name));
        // The empty folder takes in everything: Added and Skip from Add, First and Second from the
        // shelf.
        Assert.Equal(4, Resources.LoadAll<Note>("").Length);
    }

    private sealed class Note : StagioObject
    {
    }

    private sealed class Other : StagioObject
    {
    }

    private sealed class Shelf : IResourceProvider
    {
        public int Loads { get; private set; }

        public StagioObject? Load(string path, Type type)
        {
            // Note must be assignable to the type asked for, so a request for Other gets null even
            // on a known path.
            if (type.IsAssignableFrom(typeof(Note)) && path is "Notes/First" or "Notes/Second")
            {
                Loads++;
                return new Note { Name = path[(path.IndexOf('/') + 1)..] };
            }

            return null;
        }

        public IEnumerable<string> PathsUnder(string folder) => ["Notes/First", "Notes/Second"];
    }
}

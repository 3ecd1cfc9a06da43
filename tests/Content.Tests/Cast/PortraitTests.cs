/*
 * Checks when portraits are rendered, how often, and that the rendering stays off the stage.
 * Pictures come from the taker set on World.Graphics.Pictures, and a persistent node named
 * "portrait filler" exists while some are still to be made. One test sets no taker and expects
 * nothing; the other sets FakePictures, steps the frames until the filler is gone, then inspects
 * the results and the fake's record.
 */
using Nuzzleby.Content.Cast;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Progression;

namespace Nuzzleby.Content.Tests.Cast;

public class PortraitTests
{
    /// <summary>Hands back a blank picture of the size asked and remembers what it was shown.</summary>
    internal sealed class FakePictures : IPictureTaker
    {
        public readonly List<(string Subject, bool SubjectActive, bool CameraActive)> Taken = [];

        public Texture Take(Node subject, Camera camera, Lighting lighting, int width, int height, string name)
        {
            // The active flags are read during the call, since they could differ by the time the
            // test looks at them.
            Taken.Add((subject.Name, subject.ActiveInHierarchy, camera.Node.ActiveInHierarchy));
            // Four zero bytes for each pixel.
            return new Texture(name, width, height, new byte[width * height * 4]);
        }
    }

    [Fact]
    public void Headless_pictures_stay_empty_and_nothing_is_queued()
    {
        var test = new TestWorld();
        var database = CastDatabase.Create(test.World);
        test.World.Frame();
        Assert.Null(database.mainBoyProfilePicture);
        Assert.Null(PortraitPictures.Of(test.World).Round(CharacterType.Girl, Partners.MainGirl));
        Assert.Null(test.World.Persistent.Find("portrait filler"));
    }

    [Fact]
    public void Every_portrait_and_card_is_rendered_once_off_stage_one_a_frame()
    {
        var test = new TestWorld();
        var pictures = new FakePictures();
        // The taker goes in before the database is created: with none, as the headless test shows,
        // no filler appears.
        test.World.Graphics.Pictures = pictures;
        var database = CastDatabase.Create(test.World, CharacterType.Girl);
        database.Initialize();
        Assert.Empty(pictures.Taken);
        test.World.Frame();
        // Initialize took no picture and one frame took exactly one, so the work is spread over
        // frames.
        Assert.Single(pictures.Taken);
        Assert.NotNull(database.GetMainCharacterProfilePicture());
        // The cap of 400 frames keeps a filler that never finishes from hanging the test.
        for (var i = 0; i < 400 && test.World.Persistent.Find("portrait filler") is not null; i++) test.World.Frame();

        YearbookManager.SelectedId = 1;
        Assert.Equal(PortraitPictures.Size, database.GetSubCharacterProfilePicture()!.Width);
        YearbookManager.SelectedId = 0;
        Assert.All(database.boyYearbookDatabase.characters, c => Assert.NotNull(c.yearbookPictureLocked));
        foreach (var type in Enum.GetValues<CharacterType>())
            foreach (var item in Catalog.Of(type).Where(i => !i.Uniform))
                Assert.NotNull(CastTemplates.Of(test.World).SkinRoot(type).GetPreview(item.Id));
        // The sitter is never seen on a stage, and its camera never takes the screen.
        Assert.All(pictures.Taken, t => Assert.False(t.SubjectActive || t.CameraActive));
        Assert.Null(test.World.Graphics.ActiveCamera);
        var taken = pictures.Taken.Count;
        Assert.Same(PortraitPictures.Of(test.World).Round(CharacterType.Boy, Partners.MainBoy), database.mainBoyProfilePicture);
        // Asking for a portrait again must return the same texture without another render, so the
        // count stays put.
        Assert.Equal(taken, pictures.Taken.Count);
        Assert.Empty(test.Errors);
    }
}

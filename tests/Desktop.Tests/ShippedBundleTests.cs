using Nuzzleby.Engine.Storage;
using Nuzzleby.Engine.Text;
using Nuzzleby.Playtest;
using Sandrake.Assets;

namespace Nuzzleby.Desktop.Tests;

/// <summary>The program as built ships its fonts in a bundle, not as loose files, and both the text and the assets service use it.</summary>
[Collection(OneGameAtATime.Name)]
public sealed class ShippedBundleTests
{
    [Fact]
    public void The_faces_come_from_the_shipped_bundle_which_the_assets_service_finds_up_to_date()
    {
        using var session = new Session(seed: 1);
        session.World.RunFrames(3);
        var assets = Core.GetService<IAssetsService>()!;

        Assert.False(Directory.Exists(Path.Combine(Resources.DefaultRoot, "fonts")), "loose fonts ship beside the bundle");
        Assert.Equal("Nunito", Fonts.Get("Nunito_900Black", Resources.DefaultRoot).Typeface.FamilyName);
        Assert.True(assets.IsBundleUpToDate(Fonts.BundleName));
        var request = assets.LoadBundle(Fonts.BundleName);
        Assert.True(session.World.RunUntil(() => request.IsDone, 60), "the bundle never loaded");
        Assert.True(request.IsSuccessful, request.Error);
        // The text opened it first, so the service hands out that bundle rather than a second copy.
        Assert.Same(AssetBundle.FindLoaded(Fonts.BundleName), request.Bundle);
        Assert.Empty(session.Errors);
    }
}

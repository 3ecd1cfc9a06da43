using Nuzzleby.Engine.Text;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Stages.Chat;

namespace Nuzzleby.Game.Tests.Stages;

public sealed class ReplyFittingTests
{
    [Theory]
    // A reply that fits keeps 45; a long one shrinks 2 at a time until it fits.
    [InlineData("Coffee tomorrow?", 5, 45, false)]
    [InlineData("Let's meet somewhere with no atlases, okay?", 5, 29, false)]
    // With a floor, a reply too long there stops at it and wraps instead.
    [InlineData("Let's meet somewhere with no atlases, okay?", 36, 37, true)]
    [InlineData("Coffee tomorrow?", 36, 45, false)]
    public void A_reply_shrinks_to_fit_and_wraps_rather_than_going_under_its_floor(string summary, float floor, float size, bool wraps)
    {
        using var test = new TestWorld();
        var node = test.World.Persistent.Add("Reply");
        var label = node.AddChild("Text").AddComponent(new Label
        {
            Style = new TextStyle { Font = Fonts.Get("Nunito_900Black", TestWorld.AssetsFolder), Size = ReplyButton.FontSize },
        });
        var reply = node.AddComponent(new ReplyButton { button = node.AddComponent<Button>(), text = label, textWidthMax = 670, minFontSize = floor });
        reply.FetchReply(new Reply(summary, summary, 1));
        Assert.Equal(size, label.Style!.Size);
        Assert.Equal(wraps, label.Wrap);
        Assert.True(label.Rect.SizeDelta.X <= 670);
    }
}

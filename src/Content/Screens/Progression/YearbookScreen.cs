/*
 * Builds the yearbook panel and its rows, and joins them to a YearbookUI that gets the manager,
 * the counter and the entries. Row lays the parts for all of a row's states over one another and
 * wires them to a YearbookEntry: showLook switches the silhouette, the name and the stranger
 * block, while other parts are handed over as nodes. Disc picks pastel colours by id, also for the
 * VIP chat and the partner report. Each opening pops in the active rows one after another.
 */
using System.Numerics;
using Nuzzleby.Content.Cast;
using Nuzzleby.Content.Screens.Kit;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Text;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Notify;
using Nuzzleby.Game.Shell.Progression;
using Nuzzleby.Game.Shell.Ui;

namespace Nuzzleby.Content.Screens;

/// <summary>The yearbook: a rose header with the count and a close button over six partner rows.</summary>
static class YearbookScreen
{
    public const int Rows = 6;

    // Rows: 984 x 210, one every 236 units from under the header down to where the controls end.
    const float RowWidth = 984, RowHeight = 210, FirstRow = 408, RowStep = 236, RowRadius = 40, PortraitSize = 172;

    /// <summary>Pastel discs behind the partners, by id.</summary>
    public static readonly Colour[] Discs =
        [Colour.Hex("#FFE7A8"), Colour.Hex("#FFD6E4"), Colour.Hex("#CFF3DC"), Colour.Hex("#BDE6FF"), Colour.Hex("#E6D9FF"), Colour.Hex("#FFE0CC")];

    /// <summary>
    /// Wraps both ways, as the remainder in C# keeps its sign. With six discs, id 7 gives 1, and id
    /// -1 gives -1, then 5 after adding the length, so no id falls outside the array.
    /// </summary>
    public static Colour Disc(int id) => Discs[((id % Discs.Length) + Discs.Length) % Discs.Length];

    public static YearbookUI Build(Node layer, YearbookManager manager, CharacterViewDatabase database)
    {
        var view = MetaLayout.Fill(layer, "yearbook").Node;
        MetaLayout.Backdrop(view, Backdrop.Petal);
        // The backdrop takes the touches meant for the home screen below.
        view.Find("Backdrop")!.GetComponent<Image>()!.RaycastTarget = true;
        Widgets.Header(view, Texts.Get("yearbook"), 250, 84);
        var counter = Widgets.Pill(view, "0/0", 190, 96, 50).Centre(756, 100);
        var close = Widgets.IconButton(view, Icon.Close, Kit.Palette.Sky, 130).Centre(963, 98);
        var rows = new List<YearbookEntry>();
        // Row centres run from 408 to 408 + 5 * 236 = 1588, with 236 - 210 = 26 free between
        // cards. The index also fixes each row's disc colour.
        for (var i = 0; i < Rows; i++) rows.Add(Row(view, database, FirstRow + i * RowStep, i));
        var ui = view.AddComponent(new YearbookUI
        {
            yearbookManager = manager,
            canvas = view,
            closeButton = close.Button,
            yearbookEntries = rows,
            counterText = counter.Label,
        });
        ui.Opened += () =>
        {
            // Whether a row is active is asked at each opening, as rows may be switched off in
            // between. The delay goes by the row's index: the fourth row starts after 0.12, even
            // if one above it is hidden.
            for (var i = 0; i < rows.Count; i++)
                if (rows[i].Node.ActiveSelf) MetaMotion.PopIn(rows[i].Node, 0.35f, 0.04f * i);
        };
        return ui;
    }

    /// <summary>
    /// Builds one row centred at height y. Everything is created here once; later changes go
    /// through the callbacks and nodes given to the entry.
    /// </summary>
    static YearbookEntry Row(Node view, CharacterViewDatabase database, float y, int index)
    {
        var world = view.World;
        var card = Widgets.Card(view, RowWidth, RowHeight, radius: RowRadius).Centre(540, y);
        var row = card.Node;
        var portrait = Widgets.Portrait(row, Disc(0), PortraitSize).At(Align.Left, 26, 4);
        // A partner whose stage is still ahead is a grey silhouette, a stranger without a name.
        var silhouette = Widgets.Portrait(portrait.Node, Kit.Palette.Grey.Bottom, PortraitSize).At(Align.Center);
        var bannerLock = Widgets.Picture(portrait.Node, Icons.Get(Icon.Lock), new Vector2(70, 70)).At(Align.BottomRight, 10, -6);
        var nameStyle = TextStyles.OnPaper(world, 58);
        var name = Widgets.Text(row, "Sweetheart", nameStyle, align: TextAlign.Left).At(Align.Left, 226, 54);
        name.Rect.SizeDelta = new Vector2(300, name.Rect.SizeDelta.Y);
        name.Label.Align = TextAlign.Left;
        // Lies exactly over the name, with the same place and size. Both are active until showLook
        // first runs, which then keeps just one of them on.
        var unknown = Widgets.Text(row, "???", nameStyle, align: TextAlign.Left).At(Align.Left, 226, 54);
        unknown.Rect.SizeDelta = name.Rect.SizeDelta;
        unknown.Label.Align = TextAlign.Left;
        var tag = Widgets.Tag(row, "Lv 88").At(Align.Left, 540, 58);

        // The progress, stranger and complete boxes share this place and size. The stranger box is
        // switched by showLook, the other two by whoever holds the entry's nodes.
        var progress = Widgets.Box(row, "Progress", new Vector2(420, 110)).At(Align.Left, 226, -26);
        var relationship = Widgets.Text(progress.Node, "Sweetheart", TextStyles.Bold(world, 42, Kit.Palette.Rose.Lip), align: TextAlign.Left).At(Align.TopLeft, 0, -4);
        var bar = Widgets.Bar(progress.Node, 350, 34, 0).At(Align.BottomLeft, 0, 8);
        // A locked partner is a stranger yet, with nothing on the bar.
        var stranger = Widgets.Box(row, "Stranger", new Vector2(420, 110)).At(Align.Left, 226, -26);
        var strangerText = Widgets.Text(stranger.Node, "Stranger", TextStyles.Bold(world, 42, Kit.Palette.Secondary), align: TextAlign.Left).At(Align.TopLeft, 0, -4);
        Widgets.Bar(stranger.Node, 350, 34, 0).At(Align.BottomLeft, 0, 8);

        var complete = Widgets.Box(row, "Complete", new Vector2(420, 110)).At(Align.Left, 226, -26);
        var heart = Widgets.Picture(complete.Node, Icons.Get(Icon.Heart), new Vector2(64, 64)).At(Align.Left, 0, 0);
        _ = heart;
        var completeText = Widgets.Text(complete.Node, "Sweetheart", TextStyles.Bold(world, 46, Kit.Palette.Rose.Lip), align: TextAlign.Left).At(Align.Left, 74, 0);

        var progressLock = Widgets.Box(row, "Stage lock", new Vector2(260, 200)).At(Align.Right, -30, 0);
        Widgets.Picture(progressLock.Node, Icons.Get(Icon.Lock), new Vector2(104, 104)).At(Align.Top, 0, -6);
        var unlockAt = Widgets.Text(progressLock.Node, "Stage 888", TextStyles.OnPaper(world, 46)).At(Align.Bottom, 0, 20);

        // The coin and free buttons have the same place and size, and the select button and tick
        // lie over them at the right edge, so a row has room for one of these at a time.
        var coin = Widgets.MainButton(row, "8888", Kit.Palette.Gold, Art.Small, 320, Icon.Coin).At(Align.Right, -36, 8);
        // The view's parent is the layer, so this is the layer's parent, as on the makeover
        // screen: the popup is not confined to the yearbook. Both parents must exist when the row
        // is built.
        var purchase = coin.Node.AddComponent(new PurchaseButton { popupTemplate = PurchasePopup.Factory(view.Parent!.Parent!) });
        var free = Widgets.MainButton(row, Texts.Get("free"), Kit.Palette.Violet, Art.Small, 320, Icon.Ad).At(Align.Right, -36, 8);
        var select = Widgets.Box(row, "Select", new Vector2(150, 150)).At(Align.Right, -44, 8);
        // The whole 150 by 150 box takes the tap, not just the knob drawn in its middle.
        Widgets.HitArea(select.Node);
        Widgets.Picture(select.Node, GaugeArt.ToggleKnob(false, 100), tint: Colour.Hex("#EDE3EA")).At(Align.Center);
        var selectButton = select.Node.AddComponent<Button>();
        var tick = Widgets.Tick(row, 96).At(Align.Right, -56, 8);
        // The row's badge sits on the portrait, where the eye lands first; its path is set when the row is fetched.
        var badge = Widgets.Badge(portrait, 56).Node.AddComponent(new NotifierUI { notificationSystem = Boot.SharedAssets.Of(world).Notifications });

        // Taken from the row's place in the list, not from the partner's id, so a row keeps its
        // colour whoever is shown in it.
        var disc = Disc(index);
        // Declared first because showLook needs the entry's id while the entry is still being
        // made. It is null until AddComponent returns, so a stage-locked look must not be shown
        // before then.
        YearbookEntry? entry = null;
        return entry = row.AddComponent(new YearbookEntry
        {
            characterViewDatabase = database,
            nameText = name.Label,
            levelText = tag.Label,
            relationshipText = relationship.Label,
            unlockedProgress = progress.Node,
            completeGroup = complete.Node,
            completeText = completeText.Label,
            bannerLock = bannerLock.Node,
            progressLock = progressLock.Node,
            unlockAtText = unlockAt.Label,
            coinButton = purchase,
            coinPriceText = coin.Label,
            rewardedButton = AdButtons.Arm(free, view),
            rewardedButtonNode = free.Node,
            selectButton = selectButton,
            selectedMark = tick.Node,
            badge = badge,
            showProgress = value => bar.Value = value,
            showPicture = picture => PurchasePopup.Picture(portrait, disc, picture),
            showLook = look =>
            {
                // Only the selected and stage-locked looks have a paper of their own; every other
                // look, Locked included, gets the plain one.
                PurchasePopup.Paint(card, look switch
                {
                    YearbookEntry.Look.Selected => Kit.Palette.Highlight,
                    YearbookEntry.Look.StageLocked => Kit.Palette.Grey,
                    _ => Kit.Palette.Paper,
                }, RowRadius);
                var waiting = look == YearbookEntry.Look.StageLocked;
                // The two locked looks differ: both show the stranger block in place of a
                // relationship, but a Locked partner keeps name and portrait, while a stage-locked
                // one also turns into a silhouette named "???".
                stranger.Node.SetActive(look is YearbookEntry.Look.Locked or YearbookEntry.Look.StageLocked);
                // Replaces the text the row was built with by the database's own wording for
                // relationship 1.
                strangerText.Text = database.GetRelationship(1);
                silhouette.Node.SetActive(waiting);
                // Drawn only when it will be seen. If no partner has this id, the texture is null
                // and the grey disc stands alone.
                if (waiting) PurchasePopup.Picture(silhouette, Kit.Palette.Grey.Bottom, Silhouette(world, database, entry!.Id));
                name.Node.SetActive(!waiting);
                unknown.Node.SetActive(waiting);
                // The level tag follows the name shown, whatever its length.
                var width = MathF.Min(300, TextRasterizer.MeasureLine(waiting ? unknown.Text : name.Text, nameStyle));
                // The name starts at 226 and 18 is the gap, so a name 200 wide puts the tag at
                // 444. The width is capped at the label's 300, so the tag goes no further than
                // 544. The name must be written before the look is shown, or the tag is placed by
                // the old text.
                tag.Rect.AnchoredPosition = new Vector2(226 + width + 18, 58);
            },
        });
    }

    /// <summary>The plain silhouette of a partner, drawn once when the partners' portraits are (none without pictures).</summary>
    static Engine.Graphics.Texture? Silhouette(Engine.World world, CharacterViewDatabase database, int id) =>
        Partners.Of(database.SubCharacter).FirstOrDefault(p => p.Id == id) is { } partner
            ? PortraitPictures.Of(world).Round(database.SubCharacter, partner.Outfit, locked: true)
            : null;
}

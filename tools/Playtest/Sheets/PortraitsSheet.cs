/*
 * Lays out the game's portraits in pages of captioned pictures, each page one cell of the sheet.
 * Cells gathers names paired with functions that fetch a picture, and Grid turns each page of
 * pairs into a scene. The functions run only when a cell is built, because the PortraitPictures
 * they need belongs to that cell's world.
 */
using System.Numerics;
using Nuzzleby.Content.Cast;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Text;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Progression;

namespace Nuzzleby.Playtest.Sheets;

/// <summary>Every portrait the screens show, on a canvas grid: the main characters and partners, then every item's card.</summary>
public sealed class PortraitsSheet : ISheet
{
    /// <summary>
    /// The grid inside one page, twelve pictures at most. This private Columns does not implement
    /// ISheet.Columns, so the tiled sheet keeps the interface's default of 4.
    /// </summary>
    const int Columns = 3, Rows = 4;

    public string Name => "portraits";

    public IEnumerable<SheetCell> Cells()
    {
        var people = new List<(string, Func<PortraitPictures, Texture?>)>();
        foreach (var type in Enum.GetValues<CharacterType>())
        {
            var main = type == CharacterType.Girl ? Partners.MainGirl : Partners.MainBoy;
            people.Add((type == CharacterType.Girl ? Partners.MainGirlName : Partners.MainBoyName, p => p.Round(type, main)));
            foreach (var partner in Partners.Of(type)) people.Add((partner.Name, p => p.Round(type, partner.Outfit)));
        }
        people.Add(("locked", p => p.Round(CharacterType.Boy, Partners.Boys[^1].Outfit, locked: true)));
        foreach (var page in people.Chunk(Columns * Rows)) yield return Grid("people", page);
        foreach (var type in Enum.GetValues<CharacterType>())
            foreach (var slot in Enum.GetValues<SkinSlot>())
            {
                // A slot without items gives no page, and one with 13 gives two pages of 12 and 1
                // under the same caption.
                var items = Catalog.Of(type).Where(i => i.Slot == slot).Select(i => ($"{i.Id} {i.Name}", (Func<PortraitPictures, Texture?>)(p => p.Get(Portrait.ForItem(type, i)))));
                foreach (var page in items.Chunk(Columns * Rows)) yield return Grid($"{type} {slot}", page);
            }
    }

    static SheetCell Grid(string caption, (string Name, Func<PortraitPictures, Texture?> Picture)[] pictures) => new(caption, scene =>
    {
        var canvas = scene.Add("canvas");
        canvas.AddComponent<Canvas>();
        var back = canvas.AddChild("paper").AddComponent(new Image { Colour = Colour.Hex("#FFF3F6") });
        back.Rect.Stretch();
        var style = new TextStyle { Font = Fonts.Get("Nunito_900Black", scene.World.Resources.Root), Size = 40, Colour = Colour.Hex("#4A2150") };
        var studio = PortraitPictures.Of(scene.World);
        const float cellWidth = 1080f / Columns, cellHeight = 1920f / Rows;
        for (var i = 0; i < pictures.Length; i++)
        {
            // Counts rows from the top while y grows upwards from the bottom. Picture 4 is in
            // column 1, row 1, so its centre is (540, 1200); its image covers 1030 to 1430 and its
            // name 970 to 1030, just touching.
            var centre = new Vector2((i % Columns + 0.5f) * cellWidth, 1920 - (i / Columns + 0.5f) * cellHeight);
            var texture = pictures[i].Picture(studio);
            var image = canvas.AddChild(pictures[i].Name).AddComponent(new Image { PreserveAspect = true, Sprite = texture is null ? null : new Sprite(pictures[i].Name, texture) });
            // The picture is asked for once, at build; a null one stays a plain tinted box.
            if (texture is null) image.Colour = Colour.Hex("#E9DFEC");
            Place(image.Rect, centre + new Vector2(0, 30), new Vector2(320, 400));
            var label = canvas.AddChild("name").AddComponent(new Label { Text = pictures[i].Name, Style = style });
            Place(label.Rect, centre + new Vector2(0, -cellHeight / 2 + 40), new Vector2(cellWidth - 16, 60));
        }
    }, 10);

    static void Place(UIRect rect, Vector2 centre, Vector2 size)
    {
        rect.Anchor = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = centre;
        rect.SizeDelta = size;
    }
}

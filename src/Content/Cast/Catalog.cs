/*
 * Lists the hair, heads, shirts and trousers or skirts of each gender as plain data, and looks
 * them up by gender and id. CastTemplates walks a list to make one skin per item, CastMeshes walks
 * it to build the meshes, and CastDatabase to queue preview pictures for what is not a uniform. A
 * new entry therefore reaches all three without being registered elsewhere. Worker threads may
 * read the lists while meshes are prepared, and a mesh is cached by id once built, so an item must
 * not change after it is created.
 */
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Game.Shell.Progression;
using static Nuzzleby.Content.Cast.CastColours;

namespace Nuzzleby.Content.Cast;

/// <summary>
/// Everything people wear, per gender. Boys' ids run 101 to 499, girls' 1101 to 1499; the hundreds digit is the
/// slot. Ids from 50 within a slot are the watchers' uniforms.
/// </summary>
public static class Catalog
{
    /// <summary>
    /// These three must stay above Boy and Girl. Static fields of a class are initialised from top
    /// to bottom, so if Brown stood below the lists, head 203 would be built with a default colour,
    /// and the compiler would not complain. The colours that come from CastColours have no such
    /// tie, because that class is initialised before its first field is read.
    /// </summary>
    static readonly Colour Brown = Colour.Hex("#5A3A2E");
    static readonly Colour Blue = Colour.Hex("#4F8FD8");
    static readonly Colour Green = Colour.Hex("#5C9E64");

    /// <summary>
    /// Returns the shared list itself, so callers see the same item instances each time. Anything
    /// but Girl gets the boys' list, the same rule as BodyShape.Of, which keeps clothes and body
    /// proportions in step.
    /// </summary>
    public static IReadOnlyList<SkinItem> Of(CharacterType type) => type == CharacterType.Girl ? Girl : Boy;

    /// <summary>
    /// Searches one gender only, from the start of its list: Find(Girl, 1103) passes 1101 and 1102
    /// and returns the ponytail, while Find(Boy, 1103) reaches the end and returns null. Callers
    /// must handle that null. If two entries shared an id, the first would win and the second could
    /// not be found this way.
    /// </summary>
    public static SkinItem? Find(CharacterType type, int id)
    {
        foreach (var item in Of(type))
            if (item.Id == id) return item;
        return null;
    }

    /// <summary>
    /// An id must be unique within the list, even across slots: CastMeshes caches by gender, id and
    /// part, so two items with one id would share a mesh. Outfits refer to items by id too, so
    /// renumbering breaks them. Uniform is set by hand and does not follow from the number: 350 is
    /// a shirt by its hundreds and a uniform by its 50, yet without the flag it would get a preview
    /// card like 301. A head's skin tone also colours the body mesh. Head 201 makes two meshes,
    /// head and body; 205 makes a third for its glasses.
    /// </summary>
    public static readonly IReadOnlyList<SkinItem> Boy =
    [
        new HairItem(101, "Short crop", new(HairStyle.Crop, HairBrown)),
        new HairItem(102, "Side part", new(HairStyle.SidePart, HairBlack)),
        new HairItem(103, "Quiff", new(HairStyle.Quiff, HairBlonde)),
        new HairItem(104, "Curls", new(HairStyle.Curly, HairBlack)),
        new HairItem(105, "Buzz", new(HairStyle.Buzz, HairBrown)),
        new HairItem(106, "Top knot", new(HairStyle.ManBun, HairChestnut)),
        new HairItem(107, "Spikes", new(HairStyle.Spiky, HairAuburn)),
        new HairItem(108, "Afro", new(HairStyle.Afro, HairBlack)),
        new HairItem(109, "Shaggy", new(HairStyle.Shaggy, HairLilac)),
        new HairItem(110, "Beanie", new(HairStyle.Shaggy, HairBrown, Hat.Beanie, Mint)),
        new HairItem(150, "Guard cap", new(HairStyle.Crop, HairBlack, Hat.GuardCap, Navy)) { Uniform = true },
        new HairItem(151, "Police hat", new(HairStyle.Crop, HairBrown, Hat.PoliceHat, Navy)) { Uniform = true },
        new HairItem(152, "Slicked", new(HairStyle.Slick, HairBlack)) { Uniform = true },
        new HairItem(153, "Greying part", new(HairStyle.SidePart, HairGrey)) { Uniform = true },

        new HeadItem(201, "Fair", new(SkinTones[1], Coffee, HairBrown, LipsSoft)),
        new HeadItem(202, "Freckled", new(SkinTones[0], Blue, HairAuburn, LipsSoft, Freckles: true)),
        new HeadItem(203, "Warm", new(SkinTones[3], Brown, HairBlack, LipsSoft)),
        new HeadItem(204, "Deep", new(SkinTones[5], Brown, HairBlack, Colour.Hex("#A8505A"))),
        new HeadItem(205, "Glasses", new(SkinTones[2], Green, HairBrown, LipsSoft), Accessory.Glasses, Ink),
        new HeadItem(206, "Beard", new(SkinTones[4], Brown, HairBlack, LipsSoft), Accessory.Beard, HairBlack),
        new HeadItem(207, "Round specs", new(SkinTones[1], Blue, HairBlonde, LipsSoft), Accessory.RoundGlasses, Gold),
        new HeadItem(208, "Moustache", new(SkinTones[2], Coffee, HairChestnut, LipsSoft), Accessory.Moustache, HairChestnut),
        new HeadItem(209, "Shades", new(SkinTones[3], Brown, HairBlack, LipsSoft), Accessory.Sunglasses, Rose),
        new HeadItem(250, "Stubble", new(SkinTones[2], Coffee, HairBlack, LipsSoft), Accessory.Stubble, Colour.Hex("#B08A78")) { Uniform = true },
        new HeadItem(251, "Dad", new(SkinTones[1], Blue, HairGrey, LipsSoft), Accessory.Moustache, HairGrey) { Uniform = true },

        new ShirtItem(301, "Tee", new(Sky, White)),
        new ShirtItem(302, "Stripes", new(White, Navy) { Stripes = 3 }),
        new ShirtItem(303, "Hoodie", new(Red, White, Sleeves.Long, Neckline.Hood)),
        new ShirtItem(304, "Oxford", new(Blue, White, Sleeves.Long, Neckline.Collar) { Buttons = true }),
        new ShirtItem(305, "Polo", new(Mint, White, Sleeves.Short, Neckline.Collar)),
        new ShirtItem(306, "Jumper", new(Violet, Lilac, Sleeves.Long, Neckline.Vee)),
        new ShirtItem(307, "Heart tee", new(Gold, Rose) { Heart = true }),
        new ShirtItem(308, "Turtleneck", new(Charcoal, Charcoal, Sleeves.Long, Neckline.Turtle)),
        new ShirtItem(309, "Tank", new(Teal, White, Sleeves.None)),
        new ShirtItem(350, "Guard", new(Navy, Colour.Hex("#2A3160"), Sleeves.Long, Neckline.Collar) { Badge = true, Buttons = true }) { Uniform = true },
        new ShirtItem(351, "Police", new(Colour.Hex("#3E68B5"), Navy, Sleeves.Short, Neckline.Collar) { Badge = true, Tie = true }) { Uniform = true },
        new ShirtItem(352, "Waiter", new(White, Ink, Sleeves.Long, Neckline.Collar) { Vest = true, BowTie = true }) { Uniform = true },
        new ShirtItem(354, "Dad's sweater", new(Olive, Cream, Sleeves.Long, Neckline.Vee)) { Uniform = true },

        new PantsItem(401, "Jeans", new(Legwear.Trousers, Denim, Navy, White) { Cuffs = true }),
        new PantsItem(402, "Chinos", new(Legwear.Trousers, Khaki, Coffee, Brown) { Belt = true }),
        new PantsItem(403, "Shorts", new(Legwear.Shorts, Teal, Red, White)),
        new PantsItem(404, "Black jeans", new(Legwear.Trousers, Charcoal, Red, White)),
        new PantsItem(405, "Cargo", new(Legwear.Trousers, Olive, Brown, Brown) { Boots = true }),
        new PantsItem(406, "Board shorts", new(Legwear.Shorts, Rose, Sky, White)),
        new PantsItem(407, "Cords", new(Legwear.Trousers, Coffee, Gold, White)),
        new PantsItem(408, "Trackies", new(Legwear.Trousers, Violet, Mint, White) { Cuffs = true }),
        new PantsItem(450, "Uniform trousers", new(Legwear.Trousers, Navy, Ink, Ink) { Belt = true }) { Uniform = true },
        new PantsItem(451, "Black trousers", new(Legwear.Trousers, Ink, Ink, Charcoal)) { Uniform = true },
        new PantsItem(452, "Slacks", new(Legwear.Trousers, Colour.Hex("#8A7A8E"), Coffee, Brown) { Belt = true }) { Uniform = true },
    ];

    /// <summary>
    /// The same rules as for the boys, with ids 1000 higher and meshes built on the Girl
    /// proportions. The shift keeps the ranges apart but does not pair the items: 102 is a side
    /// part and 1102 is long hair, and 1111 has no boys' 111. Numbers may have gaps, as nothing
    /// here counts on them being consecutive; the uniform hair starts at 1151, the uniform heads at
    /// 1250. Lashes are asked for on each head, since they are not implied by the list a head
    /// stands in. List order is the order in which skins are added and preview cards queued.
    /// </summary>
    public static readonly IReadOnlyList<SkinItem> Girl =
    [
        new HairItem(1101, "Bob", new(HairStyle.Bob, HairBrown)),
        new HairItem(1102, "Long", new(HairStyle.Long, HairBlonde)),
        new HairItem(1103, "Ponytail", new(HairStyle.Ponytail, HairAuburn)),
        new HairItem(1104, "Bun", new(HairStyle.Bun, HairBlack)),
        new HairItem(1105, "Pigtails", new(HairStyle.Pigtails, HairPink)),
        new HairItem(1106, "Curls", new(HairStyle.LongCurls, HairBlack)),
        new HairItem(1107, "Pixie", new(HairStyle.Pixie, HairLilac)),
        new HairItem(1108, "Braid", new(HairStyle.Braid, HairChestnut)),
        new HairItem(1109, "Beret", new(HairStyle.Bob, HairChestnut, Hat.Beret, Red)),
        new HairItem(1110, "Sun hat", new(HairStyle.Long, HairBrown, Hat.SunHat, Colour.Hex("#F2D27A"))),
        new HairItem(1111, "Flower", new(HairStyle.Long, HairBrown, Hat.Flower)),
        new HairItem(1151, "Tidy bun", new(HairStyle.Bun, HairGrey)) { Uniform = true },
        new HairItem(1152, "Mum's bob", new(HairStyle.Bob, HairChestnut, Hat.Headband, Rose)) { Uniform = true },

        new HeadItem(1201, "Fair", new(SkinTones[1], Coffee, HairBrown, Lips, Lashes: true)),
        new HeadItem(1202, "Freckled", new(SkinTones[0], Green, HairAuburn, Lips, Freckles: true, Lashes: true)),
        new HeadItem(1203, "Warm", new(SkinTones[3], Brown, HairBlack, Lips, Lashes: true)),
        new HeadItem(1204, "Deep", new(SkinTones[5], Brown, HairBlack, Colour.Hex("#B24A64"), Lashes: true)),
        new HeadItem(1205, "Glasses", new(SkinTones[2], Blue, HairBrown, Lips, Lashes: true), Accessory.Glasses, Violet),
        new HeadItem(1206, "Earrings", new(SkinTones[4], Brown, HairBlack, Lips, Lashes: true), Accessory.Earrings, Gold),
        new HeadItem(1207, "Round specs", new(SkinTones[1], Coffee, HairBrown, Rose, Lashes: true), Accessory.RoundGlasses, Rose),
        new HeadItem(1208, "Shades", new(SkinTones[2], Brown, HairBrown, Lips, Lashes: true), Accessory.Sunglasses, Gold),
        new HeadItem(1209, "Pearls", new(SkinTones[0], Blue, HairBlonde, Rose, Lashes: true), Accessory.Earrings, White),
        new HeadItem(1250, "Librarian", new(SkinTones[1], Coffee, HairGrey, LipsSoft, Lashes: true), Accessory.Glasses, Coffee) { Uniform = true },
        new HeadItem(1251, "Mum", new(SkinTones[2], Brown, HairChestnut, Lips, Lashes: true), Accessory.Earrings, Gold) { Uniform = true },

        new ShirtItem(1301, "Blouse", new(Rose, White, Sleeves.Short, Neckline.Collar)),
        new ShirtItem(1302, "Stripes", new(White, Red) { Stripes = 3 }),
        new ShirtItem(1303, "Cardigan", new(Mint, White, Sleeves.Long, Neckline.Vee) { Buttons = true }),
        new ShirtItem(1304, "Puff sleeves", new(Lilac, White) { Puff = true }),
        new ShirtItem(1305, "Heart tee", new(White, Rose) { Heart = true }),
        new ShirtItem(1306, "Turtleneck", new(Gold, Gold, Sleeves.Long, Neckline.Turtle)),
        new ShirtItem(1307, "Hoodie", new(Sky, White, Sleeves.Long, Neckline.Hood)),
        new ShirtItem(1308, "Camisole", new(Red, Rose, Sleeves.None, Neckline.Vee)),
        new ShirtItem(1309, "Sailor", new(Navy, White, Sleeves.Short, Neckline.Collar) { Stripes = 1 }),
        new ShirtItem(1351, "Librarian", new(Colour.Hex("#C77B8E"), Cream, Sleeves.Long, Neckline.Vee) { Buttons = true }) { Uniform = true },
        new ShirtItem(1352, "Teacher", new(Teal, White, Sleeves.Long, Neckline.Collar) { Buttons = true }) { Uniform = true },
        new ShirtItem(1353, "Mum's blouse", new(Colour.Hex("#A78BE8"), Cream, Sleeves.Long, Neckline.Crew)) { Uniform = true },

        new PantsItem(1401, "Skirt", new(Legwear.Skirt, Navy, Rose, White)),
        new PantsItem(1402, "Jeans", new(Legwear.Trousers, Denim, Rose, White) { Cuffs = true }),
        new PantsItem(1403, "Shorts", new(Legwear.Shorts, Gold, Mint, White)),
        new PantsItem(1404, "Long skirt", new(Legwear.LongSkirt, Lilac, Coffee, Brown)),
        new PantsItem(1405, "Rose skirt", new(Legwear.Skirt, Rose, Gold, White)),
        new PantsItem(1406, "Leggings", new(Legwear.Trousers, Charcoal, Red, White)),
        new PantsItem(1407, "Overall shorts", new(Legwear.Shorts, Denim, Gold, White) { Belt = true }),
        new PantsItem(1408, "Tartan", new(Legwear.Skirt, Red, Ink, Charcoal) { Boots = true }),
        new PantsItem(1451, "Tweed skirt", new(Legwear.LongSkirt, Colour.Hex("#8A6E5A"), Coffee, Brown)) { Uniform = true },
        new PantsItem(1452, "Slacks", new(Legwear.Trousers, Colour.Hex("#6B5E7A"), Ink, Charcoal)) { Uniform = true },
    ];
}

/*
 * Checks how skin ids map to slots, how skins are copied from a template skeleton onto a wearer,
 * and which skin set the character database hands out. The constructor gives each test a world and
 * a scene, and `Fixture` fills the scene with an inactive template and a wearer built from the
 * same bone list. Tests then pass a `SkinSet` to the handler's `Equip` and read the outcome from
 * `skinsEquipped` and from the wearer's node tree. Bones are matched by name, which is what lets a
 * copy move from one skeleton to another.
 */
using System.Data;
using System.Numerics;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Animation;
using Nuzzleby.Engine.Diagnostics;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Timing;
using Nuzzleby.Game.Shell.Progression;

namespace Nuzzleby.Game.Tests.Shell.Progression;

public class SkinTests
{
    readonly List<LogEntry> log = [];
    readonly World world;
    readonly Scene scene;

    /// <summary>
    /// xUnit creates a new instance for each test, so every test gets a world of its own, and the
    /// GUID in the path keeps their data folders apart.
    /// </summary>
    public SkinTests()
    {
        var folder = Path.Combine(Path.GetTempPath(), "nuzzleby-tests", Guid.NewGuid().ToString("N"));
        var engineLog = new EngineLog();
        engineLog.AddSink(log.Add);
        world = new World(new WorldOptions(new ManualClock(), 1, folder, folder) { Log = engineLog });
        world.Scenes.Register("test", _ => { });
        // Loading is asynchronous: the frame that follows lets it finish, and only then is the
        // scene fetched.
        world.Scenes.LoadAsync("test");
        world.Frame();
        scene = world.Scenes.Get("test")!;
    }

    /// <summary>
    /// The number is the index of the parent bone, with -1 for none, so the tree is Root/Hips/Head.
    /// Offsets are relative to the parent, which puts Head 1.6 above Root.
    /// </summary>
    static readonly BoneDefinition[] bones = [new("Root", -1, Vector3.Zero), new("Hips", 0, new(0, 1, 0)), new("Head", 1, new(0, 0.6f, 0))];

    /// <summary>
    /// The slot is (id / 100) % 10: 1401 gives 14 and then 4, pants. The thousands digit plays no
    /// part, so 1304 and 399 are both shirts.
    /// </summary>
    [Theory]
    [InlineData(101, SkinSlot.Hair)]
    [InlineData(250, SkinSlot.Head)]
    [InlineData(399, SkinSlot.Shirt)]
    [InlineData(1401, SkinSlot.Pants)]
    [InlineData(1304, SkinSlot.Shirt)]
    public void The_hundreds_digit_names_the_slot(int id, SkinSlot slot) => Assert.Equal(slot, Skin.GetSlotOf(id));

    /// <summary>
    /// 0 and 99 have a hundreds digit of 0 and 512 has 5, all outside the slots 1 to 4.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(512)]
    [InlineData(99)]
    public void Any_other_digit_is_the_wrong_id_error(int id) =>
        Assert.Equal($"Wrong skin ID! :: {id}", Assert.Throws<ConstraintException>(() => Skin.GetSlotOf(id)).Message);

    // A template skeleton with one skin of each kind, and a second skeleton to dress.
    (SkinRoot Root, Skin_SceneObject Hat, Skin_SkinnedMesh Shirt, Skin_GroupedSkinnedMesh Head, SkinSetEquipHandler Handler) Fixture()
    {
        // The template is switched off before anything is added, so it serves only as a source for
        // copies.
        var template = scene.Add("template");
        template.SetActive(false);
        var skeleton = Skeleton.Build(template, bones);
        var root = template.AddComponent<SkinRoot>();
        // An accessory's place is given by the template bone it hangs from, here Head, and by its
        // local position, which the copy must keep.
        var hat = skeleton.Find("Head")!.AddChild("hat").AddComponent(new Skin_SceneObject { id = 101 });
        hat.Node.LocalPosition = new Vector3(0, 0.2f, 0);
        var shirt = Skinned(template, skeleton, "shirt").AddComponent(new Skin_SkinnedMesh { id = 301 });
        var headNode = Skinned(template, skeleton, "head");
        // The grouped skin has three parts: its own renderer, a child renderer, and glasses that
        // hang from the Head bone outside the group's node.
        var head = headNode.AddComponent(new Skin_GroupedSkinnedMesh { id = 201 });
        head.childSkins.Add(Skinned(headNode, skeleton, "body").GetComponent<SkinnedMeshRenderer>()!);
        var glasses = skeleton.Find("Head")!.AddChild("glasses").AddComponent(new Skin_SceneObject { id = 201 });
        head.sceneObjectSkins.Add(glasses);
        root.skins.Add(new SkinRoot.Skins { slot = SkinSlot.Hair, skins = [hat] });
        root.skins.Add(new SkinRoot.Skins { slot = SkinSlot.Shirt, skins = [shirt] });
        root.skins.Add(new SkinRoot.Skins { slot = SkinSlot.Head, skins = [head] });

        var wearer = scene.Add("wearer");
        var target = Skeleton.Build(wearer, bones);
        var handler = wearer.AddComponent(new SkinSetEquipHandler { root = target.Root });
        return (root, hat, shirt, head, handler);
    }

    /// <summary>
    /// Builds a mesh node whose renderer names its bones first and is then bound to the skeleton,
    /// since `Bind` looks those names up. "Tail" is missing from the skeleton on purpose, to cover
    /// a name that finds no bone.
    /// </summary>
    static Node Skinned(Node parent, Skeleton skeleton, string name)
    {
        var node = parent.AddChild(name);
        var renderer = node.AddComponent(new SkinnedMeshRenderer { Mesh = new MeshBuilder().Build(name, true), RootBoneName = "Root" });
        renderer.SetBones(["Hips", "Head", "Tail"], [Matrix4x4.Identity, Matrix4x4.Identity, Matrix4x4.Identity]);
        renderer.Bind(skeleton.Root);
        return node;
    }

    [Fact]
    public void Each_kind_of_skin_lands_under_the_right_bone_of_the_wearer_and_takes_its_own_along_when_replaced()
    {
        var (_, hat, shirt, head, handler) = Fixture();
        var set = new SkinSet { skins = { [SkinSlot.Hair] = hat, [SkinSlot.Shirt] = shirt, [SkinSlot.Head] = head } };
        // Without the delayed rebind the bones are in place when `Equip` returns, so they can be
        // checked without running a frame.
        handler.Equip(set, delayedRebind: false);
        var wearer = handler.Node;
        var targetHead = wearer.Find("Root/Hips/Head")!;

        Assert.Equal(targetHead, handler.skinsEquipped[SkinSlot.Hair].Node.Parent);
        Assert.Equal(new Vector3(0, 0.2f, 0), handler.skinsEquipped[SkinSlot.Hair].Node.LocalPosition);
        var worn = handler.skinsEquipped[SkinSlot.Shirt].Node;
        Assert.Equal(wearer, worn.Parent);
        var renderer = worn.GetComponent<SkinnedMeshRenderer>()!;
        // The unknown "Tail" stays as a null entry instead of being dropped, which keeps every
        // bone at the index the mesh refers to.
        Assert.Equal([wearer.Find("Root/Hips"), targetHead, null], renderer.Bones);
        Assert.Equal(wearer.Find("Root"), renderer.RootBone);

        var group = (Skin_GroupedSkinnedMesh)handler.skinsEquipped[SkinSlot.Head];
        // Index 1 is "Head" in the renderer's name list, so the child renderer must have been
        // rebound to the wearer as well.
        Assert.Equal(targetHead, group.childSkins[0].Bones[1]);
        // The copied glasses hang from the wearer's Head bone and not from the group, so the group
        // has to remember them in order to remove them later.
        var glasses = Assert.Single(group.sceneObjectCopies);
        Assert.Equal(targetHead, glasses.Node.Parent);

        // A null skin empties its slot. Hair is not mentioned in this set and stays equipped.
        handler.Equip(new SkinSet { skins = { [SkinSlot.Head] = null } }, delayedRebind: false);
        // The frame lets the destruction take effect before the nodes are checked.
        world.Frame();
        Assert.True(group.Node.IsDestroyed);
        Assert.True(glasses.Node.IsDestroyed);
        Assert.Null(targetHead.Find("glasses"));
        Assert.False(handler.skinsEquipped.ContainsKey(SkinSlot.Head));
        Assert.Equal(SkinSlot.Hair, handler.skinsEquipped.Keys.First());
    }

    [Fact]
    public void The_same_set_twice_copies_nothing_and_one_change_redresses_every_slot()
    {
        var (_, hat, shirt, _, handler) = Fixture();
        var set = new SkinSet { skins = { [SkinSlot.Hair] = hat, [SkinSlot.Shirt] = shirt } };
        handler.Equip(set, false);
        var first = handler.skinsEquipped[SkinSlot.Hair];
        // This is a new `SkinSet` with the same skins, so the comparison goes by content and not
        // by the identity of the set.
        handler.Equip(new SkinSet { skins = { [SkinSlot.Hair] = hat, [SkinSlot.Shirt] = shirt } }, false);
        Assert.Same(first, handler.skinsEquipped[SkinSlot.Hair]);
        // Only the shirt changes, yet the hair is copied anew too. Code must therefore not hold on
        // to a worn copy across a call that changes the set.
        handler.Equip(new SkinSet { skins = { [SkinSlot.Hair] = hat, [SkinSlot.Shirt] = null } }, false);
        Assert.NotSame(first, handler.skinsEquipped[SkinSlot.Hair]);
        Assert.False(handler.skinsEquipped.ContainsKey(SkinSlot.Shirt));
    }

    [Fact]
    public void An_accessory_right_under_the_root_named_node_goes_right_under_the_target_root()
    {
        var (_, _, _, _, handler) = Fixture();
        var template = scene.Find("template")!;
        // The badge hangs directly from the template's Root instead of a bone further down. Its
        // copy must land on the very node passed to `InstantiateOn`.
        var badge = template.Find("Root")!.AddChild("badge").AddComponent(new Skin_SceneObject { id = 102 });
        var copy = badge.InstantiateOn(handler.root)!;
        Assert.Equal(handler.root, copy.Node.Parent);
    }

    [Fact]
    public void The_database_follows_the_equipment_for_the_main_type_and_the_yearbook_for_the_other()
    {
        var (root, hat, shirt, _, _) = Fixture();
        var partner = scene.Add("partner").AddComponent<SkinSetHolder>();
        // The same hat serves as the partner's skin; what matters below is which holder the set
        // comes from.
        partner.skins[0].skin = hat;
        var database = new CharacterViewDatabase
        {
            mainCharacter = CharacterType.Boy,
            boySkinEquipmentManager = new SkinEquipmentManager(root),
            girlYearbookDatabase = new() { characters = [new() { id = 3, characterName = "Mara", skinSetHolder = partner }] },
            girlRelationshipNames = new() { relationships = ["Stranger", "Friend", "Crush", "Sweetheart"] },
        };
        // The fixture has skins for 101 and 301 but none for 401 or 299. Such slots still appear
        // in the set, with null as their skin.
        database.makeoverEquipment.currentEquipment = new Equipment { hair = 101, shirt = 301, pants = 401, head = 299 };
        database.Initialize();
        YearbookManager.SelectedId = 3;

        var main = database.GetSkinSet(CharacterType.Boy)!;
        Assert.Equal([SkinSlot.Hair, SkinSlot.Shirt, SkinSlot.Pants, SkinSlot.Head], main.skins.Keys);
        Assert.Same(shirt, main.skins[SkinSlot.Shirt]);
        Assert.Null(main.skins[SkinSlot.Head]);
        // The partner's set is the holder's own instance, so asking for it repeatedly yields the
        // same object.
        Assert.Same(partner.GetSkinSet(), database.GetSkinSet(CharacterType.Girl));
        Assert.Equal("Mara", database.GetSubCharacterProfile().name);
        // A level past the end takes the last name: 7 is beyond the four entries and gives
        // "Sweetheart".
        Assert.Equal("Sweetheart", database.GetRelationship(7));
        Assert.Equal("Stranger", database.GetRelationship(0));
        // The selection is static, so it is put back to 0 for the code that runs next.
        YearbookManager.SelectedId = 0;
    }
}

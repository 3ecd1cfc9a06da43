/*
 * Compares the content lists with what the game refers to, mostly in both directions. The
 * ShippedContent fixture is created once for the class and supplies the evidence: string constants
 * and calls found in the compiled code, values held by members, texts asked for and items worn.
 * Each test subtracts one set from another and expects nothing left, so a failure lists the
 * offending ids.
 */
using Nuzzleby.Content.Animations;
using Nuzzleby.Content.Cast;
using Nuzzleby.Game.Shell.Effects;
using Nuzzleby.Game.Shell.Progression;
using Nuzzleby.Game.Stages;
using EffectIds = Nuzzleby.Content.Effects.Effects;
using SoundIds = Nuzzleby.Content.Sounds.Sounds;

namespace Nuzzleby.Content.Tests.Checks;

/// <summary>
/// What is shipped is used, and what is used is shipped: string-table entries, sounds, pooled effects, clips,
/// wardrobe items and animation parameters.
/// </summary>
[Collection("scenes")]
public sealed class ContentCheckTests(ShippedContent content) : IClassFixture<ShippedContent>
{
    [Fact]
    public void Every_scene_loads_without_a_warning() => Assert.Empty(content.Problems);

    [Fact]
    public void Every_text_of_the_string_table_is_used_and_every_text_asked_for_is_there()
    {
        // No type is excluded here, so a constant anywhere in the scanned code that equals a key
        // counts as a use.
        var literals = content.Code.StringsOutside();
        var unused = content.Table.Keys.Where(k => !content.Asked.Contains(k) && !literals.Contains(k) && !content.HeldValues.Contains(k));
        Assert.Empty(unused);
        // A member holds keys when it is named so or when any of its values is one; all its values must then be.
        var keyMembers = content.Held.Where(h => content.Table.ContainsKey(h.Value) || IsKeyName(h.Member)).Select(h => h.Member).ToHashSet();
        // Empty keys mean no text and are skipped, both among those asked for and those held.
        var missing = content.Asked.Where(k => k.Length > 0 && !content.Table.ContainsKey(k))
            .Concat(content.Held.Where(h => keyMembers.Contains(h.Member) && h.Value.Length > 0 && !content.Table.ContainsKey(h.Value)).Select(h => $"{h.Member} = {h.Value}"));
        Assert.Empty(missing.Distinct());
    }

    /// <summary>
    /// The prefix ignores case but the suffixes do not: "titleKey" is a key name, "monkey" is not.
    /// </summary>
    static bool IsKeyName(string member) =>
        member.StartsWith("localized", StringComparison.OrdinalIgnoreCase) || member.EndsWith("Key", StringComparison.Ordinal) || member.EndsWith("Localized", StringComparison.Ordinal);

    [Fact]
    public void Every_sound_is_played_by_something()
    {
        // The class that defines the sounds names them all itself, so its own constants are left
        // out; otherwise every sound would look used.
        var literals = content.Code.StringsOutside(typeof(SoundIds));
        var getters = content.Code.MembersCalledOf(typeof(SoundIds));
        // Reading a property compiles to a call of its get_ method, so a sound fetched by property
        // leaves no id constant at the caller, only that call.
        var unused = SoundIds.Ids.Where(id => !literals.Contains(id) && !content.HeldValues.Contains(id) && !getters.Contains("get_" + PropertyName(id)));
        Assert.Empty(unused);
    }

    /// <summary>
    /// Turns "door_bell" into "DoorBell". Each part needs at least one character: a doubled or
    /// trailing underscore would make part[0] throw.
    /// </summary>
    static string PropertyName(string id) => string.Concat(id.Split('_').Select(part => char.ToUpperInvariant(part[0]) + part[1..]));

    [Fact]
    public void Every_pooled_effect_is_played_and_every_effect_played_is_pooled()
    {
        string[] ids = [.. EffectIds.ParticleIds, .. EffectIds.TextIds];
        var literals = content.Code.StringsOutside(typeof(EffectIds));
        Assert.Empty(ids.Where(id => !literals.Contains(id) && !content.HeldValues.Contains(id)).ToArray());
        // Only constant arguments are seen; an id that reaches the call through a variable adds
        // nothing to this set.
        var played = new[] { "PlayParticle", "FloatingTextParticlePlay", "ScaleTextParticlePlay" }.SelectMany(m => content.Code.ArgumentsOf(typeof(ParticleController), m));
        Assert.Empty(played.Except(ids));
    }

    [Fact]
    public void Every_clip_is_played_and_listed()
    {
        var literals = content.Code.StringsOutside(typeof(Clips), typeof(DogClips));
        string[] ids = [.. Clips.All, .. DogClips.All.Select(c => c.Id)];
        Assert.Empty(ids.Where(id => !literals.Contains(id) && !content.HeldValues.Contains(id)).ToArray());
        // Sorted sequences are compared, not sets, so an id listed twice on one side and once on
        // the other fails as well.
        Assert.Equal(ids.Order(), Clips.Library.Ids.Order());
    }

    [Fact]
    public void Every_wardrobe_item_is_offered_or_worn_and_every_item_named_exists()
    {
        foreach (var type in Enum.GetValues<CharacterType>())
        {
            // Gathers the item of every slot from each partner's outfit and the main character's
            // own.
            var named = Partners.Of(type).Select(p => p.Outfit).Append(type == CharacterType.Girl ? Partners.MainGirl : Partners.MainBoy)
                .SelectMany(o => Enum.GetValues<SkinSlot>().Select(o.GetEquipmentId));
            var worn = content.Worn.Where(w => w.Type == type).Select(w => w.Id).ToHashSet();
            var rewards = (type == CharacterType.Girl ? Progression.GirlSets : Progression.BoySets).SelectMany(s => s);
            // Both directions matter: outfits, rewards and worn items must exist in the catalogue,
            // and below, uniform items must be worn in the content.
            Assert.Empty(named.Concat(rewards).Where(id => Catalog.Find(type, id) is null).ToArray());
            Assert.Empty(worn.Where(id => Catalog.Find(type, id) is null).ToArray());
            // What the player is never offered must dress someone.
            Assert.Empty(Catalog.Of(type).Where(i => i.Uniform && !worn.Contains(i.Id)).Select(i => i.Id));
        }
    }

    [Fact]
    public void Every_animation_parameter_set_is_read_by_a_controller_and_every_one_read_is_set()
    {
        Type[] controllers = [typeof(StageAnimator), typeof(AnimationController)];
        var set = controllers.SelectMany(c => new[] { "SetBool", "SetFloat", "SetInteger", "SetTrigger" }.SelectMany(m => content.Code.ArgumentsOf(c, m))).ToHashSet();
        // Triggers have no getter in this list, so a trigger counts as read only through a
        // constant in a controller subclass or a held value.
        var asked = controllers.SelectMany(c => new[] { "GetBool", "GetFloat", "GetInteger" }.SelectMany(m => content.Code.ArgumentsOf(c, m))).ToHashSet();
        // A controller reads a parameter by name in its own code or through the data it is authored with.
        var read = content.Code.Strings.Where(s => controllers.Any(c => c.IsAssignableFrom(s.Owner) && s.Owner != c)).Select(s => s.Text)
            .Concat(asked).Concat(content.HeldValues).ToHashSet();
        Assert.Empty(set.Where(p => !read.Contains(p)).ToArray());
        // A held value can also stand for the setting of a parameter, so a name found there is not
        // reported.
        Assert.Empty(asked.Where(p => !set.Contains(p) && !content.HeldValues.Contains(p)).ToArray());
    }
}

using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Game.Shell.Progression;

namespace Nuzzleby.Content.Cast;

/// <summary>One thing a person can wear, by skin id. Uniforms dress the watchers and are not offered to the player.</summary>
public abstract record SkinItem(int Id, string Name)
{
    public bool Uniform { get; init; }

    public SkinSlot Slot => Skin.GetSlotOf(Id);
}

public sealed record HairItem(int Id, string Name, HairLook Look) : SkinItem(Id, Name);

public sealed record HeadItem(int Id, string Name, FaceLook Face, Accessory Accessory = Accessory.None, Colour? AccessoryColour = null) : SkinItem(Id, Name);

public sealed record ShirtItem(int Id, string Name, ShirtLook Look) : SkinItem(Id, Name);

public sealed record PantsItem(int Id, string Name, PantsLook Look) : SkinItem(Id, Name);

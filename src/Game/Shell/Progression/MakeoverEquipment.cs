namespace Nuzzleby.Game.Shell.Progression;

/// <summary>What the main character wears, and the one place it changes.</summary>
public sealed partial class MakeoverEquipment
{
    public Equipment currentEquipment = new() { hair = 101, shirt = 301, pants = 401, head = 201 };

    public Equipment CurrentEquipment => currentEquipment;
}

namespace Tivaro.Kv;

/// <summary>The worn equipment of the main character changed.</summary>
public sealed class EquipmentUpdated : GameEvent
{
}

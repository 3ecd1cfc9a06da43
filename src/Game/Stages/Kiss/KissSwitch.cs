using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Stages.Kiss;

/// <summary>The kiss set of a stage: the controller, its gauge, its effects and the heart widget, switched together.</summary>
public sealed class KissSwitch : Component
{
    public KissController? _kissController { get; set; }

    public KissGaugeController? _kissGaugeController { get; set; }

    public KissEffectController? _kissEffectController { get; set; }

    public KissGaugeUI? _kissGaugeUI { get; set; }

    public void TurnOn()
    {
        SetEnabled(true);
        _kissGaugeUI?.TurnOn();
    }

    /// <summary>Switches the set off; after a catch (<paramref name="clear"/> false) it also raises the controller's catch.</summary>
    public void TurnOff(bool clear)
    {
        SetEnabled(false);
        _kissGaugeUI?.TurnOff();
        if (!clear) _kissController?.Caught();
    }

    public void TurnOffImmediately()
    {
        SetEnabled(false);
        _kissGaugeUI?.TurnOffImmediately();
    }

    public void LinkKissComponents(KissController kissController, KissGaugeController gaugeController, KissEffectController? effectController)
    {
        _kissController = kissController;
        _kissGaugeController = gaugeController;
        _kissEffectController = effectController;
    }

    void SetEnabled(bool enabled)
    {
        if (_kissGaugeController is not null) _kissGaugeController.Enabled = enabled;
        if (_kissEffectController is not null) _kissEffectController.Enabled = enabled;
        if (_kissController is not null) _kissController.Enabled = enabled;
    }
}

namespace Nuzzleby.Game.Shell.Options;

/// <summary>The device's vibration motor.</summary>
public interface IVibration
{
    void Vibrate(int milliseconds);
}

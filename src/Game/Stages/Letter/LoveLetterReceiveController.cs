/*
 * Hangs the plane's node, by then showing the letter, on the receiving parent with zero offset and
 * rotation, sets the partner's animator flag and raises OnReceive, on which the camera controller
 * hides the arrow; the clear handler calls this after switching to the ending camera.
 */
using System.Numerics;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Stages.Letter;

/// <summary>The partner who takes the letter into her hand.</summary>
public sealed class LoveLetterReceiveController : Component
{
    public event Action? OnReceive;

    public Node? receivingParent { get; set; }

    public StageAnimator? animator { get; set; }

    public LoveLetterPaperPlane? letterPaperPlane { get; set; }

    public void ReceiveLetter()
    {
        if (letterPaperPlane is not null && receivingParent is not null)
        {
            letterPaperPlane.Node.SetParent(receivingParent, keepWorld: false);
            letterPaperPlane.Node.LocalPosition = Vector3.Zero;
            letterPaperPlane.Node.LocalRotation = Quaternion.Identity;
        }
        animator?.SetBool("isRecive", true);
        OnReceive?.Invoke();
    }
}

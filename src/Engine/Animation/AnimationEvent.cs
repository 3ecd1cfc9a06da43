namespace Nuzzleby.Engine.Animation;

/// <summary>A clip event as an animator raises it.</summary>
public readonly record struct AnimationEvent(Animator Animator, AnimationClip Clip, string Name);

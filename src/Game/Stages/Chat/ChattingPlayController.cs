/*
 * Drives the chat as a loop: a node is looked up by id and played, and the dialogue player's
 * OnReplied event comes back here to play the node the reply leads to. The loop rests once a node
 * has no replies, since Reply then raises nothing.
 */
using LevelEvents;
using Nuzzleby.Engine.Scenes;
using Tivaro.Kv;

namespace Nuzzleby.Game.Stages.Chat;

/// <summary>Walks a dialogue on its player: each reply reports its score as experience and plays the node it leads to.</summary>
public sealed class ChattingPlayController : Component
{
    public enum Result
    {
        Success = 0,
        Fail = 1,
    }

    public bool _startSelf { get; init; }

    public required ChattingDialogueData _chattingDialogueData { get; init; }

    public required ChattingDialoguePlayer _chattingDialoguePlayer { get; init; }

    public event Action<Result>? OnChattingDone
    {
        add => _chattingDialoguePlayer.OnChattingDone += value;
        remove => _chattingDialoguePlayer.OnChattingDone -= value;
    }

    protected override void Start()
    {
        _chattingDialoguePlayer.OnReplied += OnReplied;
        if (_startSelf) PlayDialogue(ChattingDialogueData.START);
    }

    protected override void OnDestroy() => _chattingDialoguePlayer.OnReplied -= OnReplied;

    public void StartDialogue() => PlayDialogue(ChattingDialogueData.START);

    public void PlayDialogue(int id) => _chattingDialoguePlayer.Play(_chattingDialogueData.GetData(id));

    void OnReplied(Reply reply)
    {
        // The score goes out before the next node plays, so a reply leading to 0 or -1 still earns
        // it before the end is reported.
        EventBroadcaster.Broadcast(GetExpDuringPlay.Generate(reply.score));
        PlayDialogue(reply.nextChat);
    }
}

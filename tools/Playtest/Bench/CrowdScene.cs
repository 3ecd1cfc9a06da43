/*
 * Build places the people around the park's couple, deriving outfit, place, heading and clip from
 * the loop index, so the layout doesn't vary between runs. A component on the crowd's node then
 * plays particles around the same point.
 */
using System.Numerics;
using Nuzzleby.Content.Animations;
using Nuzzleby.Content.Cast;
using Nuzzleby.Content.Effects;
using Nuzzleby.Content.Places;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Progression;

namespace Nuzzleby.Playtest.Bench;

/// <summary>The busiest picture the cast makes: twelve dressed people moving in the park, hearts rising among them.</summary>
public static class CrowdScene
{
    public const string Name = "BenchCrowd";

    public static void Build(Scene scene)
    {
        var park = Places.ParkPlace(scene);
        var crowd = scene.Add("Crowd");
        string[] clips = [Clips.Walk, Clips.Idle, Clips.Dance, Clips.Cheer, Clips.Suspicious, Clips.Run];
        for (var i = 0; i < 12; i++)
        {
            var type = i % 2 == 0 ? CharacterType.Girl : CharacterType.Boy;
            var partners = Partners.Of(type);
            // Integer division gives neighbours 0 and 1 the same partner index, 2 and 3 the next,
            // wrapping when the list is shorter.
            var person = Person.Spawn(crowd, type, partners[i / 2 % partners.Length].Outfit, $"person {i}");
            var row = i / 4;
            // Three rows of four: x runs from -1.35 to 1.35 and z is -0.8, 0.3 or 1.4 from the
            // couple.
            person.Node.Position = park.Couple.Position + new Vector3((i % 4 - 1.5f) * 0.9f, 0, row * 1.1f - 0.8f);
            // For person 3, 111 % 90 is 21, so the yaw is 156 degrees.
            person.Node.LocalEulerAngles = new Vector3(0, 180 + (i * 37) % 90 - 45, 0);
            person.Play(clips[i % clips.Length], fade: 0);
        }
        crowd.AddComponent(new HeartFountain { Around = park.Couple.Position });
    }

    /// <summary>Keeps effects playing among the crowd, two a second.</summary>
    sealed class HeartFountain : Component, IUpdatable
    {
        float next;
        int count;

        public Vector3 Around { get; init; }

        protected override void Start() => Effects.Install(World);

        public void Update()
        {
            if (World.Time.Time < next) return;
            // Set from the present time, so a long frame gives one burst, not several to catch up.
            next = World.Time.Time + 0.5f;
            var at = Around + new Vector3(count % 3 - 1, 0, count % 2);
            // The count rises only after the position is computed: bursts 0, 3 and 6 are confetti
            // at x -1, the others hearts.
            Game.Shell.Effects.ParticleController.Instance(World).PlayParticle(count++ % 3 == 0 ? "Confetti" : "Hearts", at);
        }
    }
}

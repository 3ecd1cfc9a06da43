using System.Numerics;
using Nuzzleby.Content.Animations;
using Nuzzleby.Content.Cast;
using Nuzzleby.Content.Screens.Kit;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Progression;
using Nuzzleby.Game.Shell.Ui;
using SkiaSharp;

namespace Nuzzleby.Content.Screens;

/// <summary>
/// What the meta camera sees behind the home screen: the meadow picture far back, filling the frame, and the main
/// character standing on its grass between the logo and the play button, dressed as they are and looking at the player.
/// </summary>
static class HomeView
{
    // How far the meadow stands behind the character, seen by the meta camera (at (0, 2, -6), looking along +z).
    const float MeadowDistance = 30;

    // The character's feet land about 1400 units from the top of the screen, on the meadow's grass, 7.5 m ahead,
    // so the head stays clear of the logo and the feet of the play button.
    static readonly Vector3 Feet = new(0, 0.75f, 1.5f);

    public static Node Build(Scene scene, Node camera, CharacterViewDatabase database)
    {
        var view = scene.Add("Home View");
        var meadow = view.AddChild("Meadow");
        var fieldOfView = camera.GetComponent<Camera>()!.FieldOfView;
        var height = 2 * MeadowDistance * MathF.Tan(fieldOfView * Angles.Deg2Rad / 2);
        meadow.Position = camera.Position + new Vector3(0, 0, MeadowDistance);
        meadow.AddComponent(new MeshRenderer
        {
            Mesh = WorldText.Card(new Vector2(height * Camera.Aspect, height)),
            Material = new Material { Name = "meadow", Texture = Backdrops.Get(Backdrop.Meadow).Texture, Unlit = true, CastShadows = false, ReceiveShadows = false },
        });

        var light = view.AddChild("Light");
        light.AddComponent(new Lighting { ShadowExtent = 3, ShadowCenter = Feet });

        var spot = view.AddChild("Home character");
        spot.Position = Feet;
        spot.Rotation = Angles.AroundY(180);
        var shadow = spot.AddChild("Shadow");
        shadow.LocalPosition = new Vector3(0, 0.01f, 0);
        shadow.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        shadow.AddComponent(new MeshRenderer
        {
            Mesh = WorldText.Card(new Vector2(0.9f, 0.45f)),
            Material = new Material { Name = "home shadow", Texture = ShadowPicture(), Unlit = true, Blend = BlendMode.Transparent, CastShadows = false, ReceiveShadows = false },
        });

        var eyes = view.AddChild("Player");
        eyes.Position = camera.Position;
        Person? person = null;
        // Dressed afresh each time the home view comes up, so a new look from the makeover shows at once.
        view.AddComponent(new OnEnabled(() =>
        {
            if (person is null)
            {
                person = Person.Spawn(spot, database.MainCharacter, database.makeoverEquipment.CurrentEquipment, "Main character");
                person.Node.AddComponent(new HomeCharacter { lookAtTarget = eyes, lookAt = person.AddLookAt() });
            }
            else person.Dress(database.makeoverEquipment.CurrentEquipment);
            person.Play(Clips.Idle, 0);
        }));
        return view;
    }

    /// <summary>A soft round shadow in the look's ink, for the character to stand on.</summary>
    static Texture ShadowPicture() => Texture.Paint("home shadow", 128, 64, canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(64, 32), 32, [Draw.Sk(Palette.Ink, 0.28f), Draw.Sk(Palette.Ink, 0)], SKShaderTileMode.Clamp);
        // Twice as wide as high, as the card it lies on.
        canvas.Scale(2, 1, 64, 32);
        canvas.DrawCircle(64, 32, 32, paint);
    });

    /// <summary>Runs an action each time its node becomes active.</summary>
    sealed class OnEnabled(Action enabled) : Component
    {
        protected override void OnEnable() => enabled();
    }
}

/*
 * Assembles a whole hero from a look and a stance. Draw derives nested pens, so lift moves
 * everything but the shadow, lean moves what is above the hips, and head tilt moves the head
 * alone. It then paints from back to front, because overlap comes only from the order of calls.
 * Joints turns arm angles into elbow and hand points, which place the limbs, shield, weapon and
 * sparkle.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Art;

/// <summary>Puts a hero together in a stance: cape, back arm, legs, torso, head, shield, front arm with its weapon.</summary>
internal static class HeroFigure
{
    /// <summary>
    /// Arm lengths ignore Bulk, so a fully straight arm reaches 32 units from the shoulder on every
    /// hero.
    /// </summary>
    private const float UpperArm = 17f;
    private const float Forearm = 15f;

    public static void Draw(PixelCanvas canvas, Pen feet, HeroLook look, HeroStance stance, bool shadow = true, bool gear = true)
    {
        var body = feet.Translate(0f, stance.Lift);
        var upper = body.Rotate(stance.Lean, 0f, HeroBodies.HipY);
        // The tilt turns about the neck at y = -72 before the origin moves to the head's centre,
        // so a tilted head swings over the neck instead of spinning in place.
        var head = upper.Rotate(stance.HeadTilt, 0f, -72f).Translate(2f, -96f);
        var backShoulder = new Vector2(-11f * look.Bulk, HeroBodies.ShoulderY);
        var frontShoulder = new Vector2(12f * look.Bulk, HeroBodies.ShoulderY);
        var glow = Ink.Lighten(look.Backdrop, 0.45f);

        if (shadow)
        {
            // The shadow uses the feet pen, so it stays on the ground when the stance lifts the
            // body.
            canvas.Fill(feet.Ellipse(2f, -1f, 30f * look.Bulk, 5f), Ink.Line.WithAlpha(0.28f));
        }

        if (look.Banner is { } banner && gear)
        {
            HeroGear.Banner(canvas, upper, banner);
        }

        // The negative factor makes the cape trail: a lean of 0.2 gives a sway of -4, towards the
        // back.
        HeroBodies.Cape(canvas, upper, look, stance.Lean * -20f);
        // The back arm goes before legs and torso so that they cover it, and is darkened to 0.85
        // for depth. Its hand is kept for the shield and sparkle.
        var backHand = Arm(canvas, upper, look, backShoulder, stance.BackShoulder, stance.BackBend, 0.85f);
        HeroBodies.Legs(canvas, body, look, stance.Stride);
        HeroBodies.Torso(canvas, upper, look);
        HeroHeads.Draw(canvas, head, look, stance.Face);

        if (look.Shield && gear)
        {
            HeroGear.Shield(canvas, upper.Translate(backHand.X + 4f, backHand.Y).Rotate(stance.BackShoulder * 0.25f), look);
        }

        // The front hand's position is needed before the arm is painted, because the weapon goes
        // down first and the hand then covers its grip.
        var (elbow, hand) = Joints(frontShoulder, stance.FrontShoulder, stance.FrontBend);
        if (gear)
        {
            HeroGear.Weapon(canvas, upper.Translate(hand.X, hand.Y).Rotate(stance.Weapon), look, stance.Glow);
        }

        HeroBodies.ShoulderPad(canvas, upper, look, frontShoulder);
        Limb(canvas, upper, look, frontShoulder, elbow, hand, 1f);
        if (stance.Glow && gear)
        {
            // The magic shows in front of the open hand (the shield hand is busy, so the knight's sword shines).
            Sparkle(canvas, upper, look.Shield ? hand + new Vector2(4f, -8f) : backHand + new Vector2(9f, -3f), glow);
        }
    }

    private static (Vector2 Elbow, Vector2 Hand) Joints(Vector2 shoulder, float angle, float bend)
    {
        // Angle 0 hangs straight down and positive angles swing forward; bend adds to the upper
        // arm's angle. From shoulder (12, -68) with angle 0 and bend pi / 2, the elbow is (12,
        // -51) and the hand (27, -51).
        var elbow = shoulder + new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * UpperArm;
        float fore = angle + bend;
        var hand = elbow + new Vector2(MathF.Sin(fore), MathF.Cos(fore)) * Forearm;
        return (elbow, hand);
    }

    private static Vector2 Arm(PixelCanvas canvas, Pen upper, HeroLook look, Vector2 shoulder, float angle, float bend, float shade)
    {
        var (elbow, hand) = Joints(shoulder, angle, bend);
        Limb(canvas, upper, look, shoulder, elbow, hand, shade);
        return hand;
    }

    private static void Limb(PixelCanvas canvas, Pen upper, HeroLook look, Vector2 shoulder, Vector2 elbow, Vector2 hand, float shade)
    {
        float width = 10.5f * look.Bulk;
        // A cloaked figure's sleeves have a fixed width, though its hands still scale with Bulk.
        if (look.Body == BodyStyle.Cloak)
        {
            width = 9f;
        }

        // Joining both segments before painting keeps an outline from crossing the elbow.
        var sleeve = upper.Line(shoulder.X, shoulder.Y, elbow.X, elbow.Y, width).Union(upper.Line(elbow.X, elbow.Y, hand.X, hand.Y, width * 0.9f));
        var colour = shade < 1f ? Ink.Darken(look.Sleeve, 1f - shade) : look.Sleeve;
        HeroInk.Part(canvas, upper, sleeve, colour);
        var handColour = shade < 1f ? Ink.Darken(look.Hand, 1f - shade) : look.Hand;
        HeroInk.Part(canvas, upper, upper.Circle(hand.X, hand.Y, 5.8f * look.Bulk), handColour);
    }

    private static void Sparkle(PixelCanvas canvas, Pen upper, Vector2 at, Color color)
    {
        // Shape and Bits take canvas pixels, so the pen converts the centre and every length. The
        // small glints are offset along the canvas axes and do not turn with the lean.
        var c = upper.P(at);
        float r = upper.S(32f);
        canvas.Fill(Shape.Circle(c.X, c.Y, r), new RadialGradient(c, r, Color.White.WithAlpha(0.95f), color.WithAlpha(0.65f), color.WithAlpha(0f)));
        canvas.Fill(Shape.Ring(c.X, c.Y, upper.S(13f), upper.S(2.5f)), color.WithAlpha(0.8f));
        Bits.Glint(canvas, c.X, c.Y, upper.S(15f), Color.White);
        Bits.Glint(canvas, c.X + upper.S(10f), c.Y - upper.S(10f), upper.S(5f), Color.White);
        Bits.Glint(canvas, c.X - upper.S(7f), c.Y + upper.S(9f), upper.S(4f), Color.White);
    }
}

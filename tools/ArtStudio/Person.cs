/*
 * Draws one frame of a character as a small pixel picture. Each of the two drawing methods takes a
 * Look and a Pose, turns the walk phase into joint positions, and hands limbs and shapes to a new
 * Figure. Colour ramps are registered as parts first, because the handle that comes back is what
 * each shape is drawn with. Render then gives a Canvas, and the eyes, brows and mouth are set on
 * it pixel by pixel, so they have to come last. Person itself keeps no state between calls.
 */
using static ArtStudio.Palette;

namespace ArtStudio;

/// <summary>How a character looks: colours, build and the things they carry.</summary>
internal sealed record Look(
    uint[] CoatRamp, uint[] LegRamp, uint[] HairRamp, uint[]? ScarfRamp, bool Satchel, bool Ponytail, bool Cap,
    bool Beard, int Stoop, int Height, int HemAboveGround);

/// <summary>One moment of a character: the walk's phase (or none), breathing, the mouth and the eyes.</summary>
internal readonly record struct Pose(float? Phase = null, int Breath = 0, int Mouth = 0, bool Blink = false, int Nod = 0, float Stride = 1);

/// <summary>Builds a character's frames from a look and a pose, for a side view (facing left), the front and the back.</summary>
internal static class Person
{
    /// <summary>
    /// Y grows downward, and feet and hems are measured up from this row. A planted ankle sits 2
    /// above it and the boot reaches 2 below the ankle, so the sole rests exactly here in all three
    /// views.
    /// </summary>
    private const int Ground = Figure.CellH - 1;

    /// <summary>
    /// Works from the ground up: leg angles give the hip height, the hip places the shoulder, and
    /// the shoulder places the head and arms. The figure faces left, so a smaller X is further
    /// forward. Drawing calls run from the far limbs to the near ones.
    /// </summary>
    public static Canvas Side(Look look, Pose pose)
    {
        var f = new Figure();
        // A Height of 55 gives scale 1; 44 gives 0.8 and a shin of 9.6. Only limb lengths, the
        // head and some offsets are scaled. Boots, hair, cap, scarf and coat flare use fixed pixel
        // offsets, so a very different Height needs those checked by eye.
        float scale = look.Height / 55f;
        float thigh = 12 * scale, shin = 12 * scale;
        float p = pose.Phase ?? 0;
        // A null phase means standing, while phase 0 is a real walking frame; p is 0 in both
        // cases, so test this flag and not p. The phase is in radians, and one full cycle of two
        // steps is 2π.
        bool walking = pose.Phase is not null;

        // Each leg: the thigh swings ±24°; the knee bends while the foot swings forward.
        (float Thigh, float Bend) Leg(float phase) => walking
            ? (24 * pose.Stride * MathF.Sin(phase), 6 + (38 * pose.Stride * MathF.Max(0, MathF.Cos(phase))))
            : (phase == 0 ? 4 : -3, 3);
        // The knee bends while cos(phase) is positive, which is when the thigh is moving forward.
        // At phase 0 and stride 1 the near leg has thigh 0° and bend 44°, while the far leg, half
        // a cycle on, has thigh 0° and bend 6° and carries the weight.
        var near = Leg(p);
        var far = Leg(p + MathF.PI);
        if (!walking)
        {
            // Standing legs are set slightly apart, the near one 4° forward and this one 4° back,
            // so that both show.
            far = (-4, 3);
        }

        // The angle is measured from straight down, and a positive one points forward, to the
        // left: 0° gives (0, length) and 90° gives (-length, 0).
        static (float X, float Y) Dir(float degrees, float length) =>
            (-MathF.Sin(degrees * MathF.PI / 180) * length, MathF.Cos(degrees * MathF.PI / 180) * length);
        // The ankle's drop below the hip, found before the hip has a place. The bend is subtracted
        // from the thigh's angle, so the shin always trails behind the knee's line.
        float AnkleY((float Thigh, float Bend) l) => Dir(l.Thigh, thigh).Y + Dir(l.Thigh - l.Bend, shin).Y;
        // The lower ankle decides the hip height, which keeps one foot on the ground in every
        // frame and makes the body rise and sink by itself. At scale 1 and phase 0 the drops are
        // about 20.6 and 23.9, so the hip is 23.9 above the planted ankle; at phase π/2 it is only
        // about 22.4 above.
        float hipY = Ground - 2 - MathF.Max(AnkleY(near), AnkleY(far));
        float hipX = 20;
        var hip = (hipX, hipY);

        (float X, float Y) Knee((float Thigh, float Bend) l) => (hipX + Dir(l.Thigh, thigh).X, hipY + Dir(l.Thigh, thigh).Y);
        (float X, float Y) Ankle((float Thigh, float Bend) l)
        {
            var k = Knee(l);
            var s = Dir(l.Thigh - l.Bend, shin);
            return (k.X + s.X, k.Y + s.Y);
        }

        int breath = pose.Breath;
        // Breath is added here and not at the hip, so the head and arms move with it while the
        // legs stay still. A positive value lowers the chest. Stoop pushes the shoulder forward,
        // and the head further forward and down.
        var shoulder = (X: hipX - 1 - look.Stoop, Y: hipY - (15 * scale) + breath);
        var head = (X: shoulder.X - 1 - (look.Stoop * 0.8f), Y: shoulder.Y - (7 * scale) + (look.Stoop * 0.5f) + pose.Nod);

        uint farLeg = f.Part(look.LegRamp, 1);
        uint farBoot = f.Part(Wood, 1);
        uint farArm = f.Part(look.CoatRamp, 1);
        uint farHand = f.Part(Skin, 1);
        uint hair = f.Part(look.HairRamp, 2);
        uint nearLeg = f.Part(look.LegRamp, 2);
        uint nearBoot = f.Part(Wood, 2);
        uint coat = f.Part(look.CoatRamp, 2);
        uint satchel = f.Part(Wood, 3);
        // The coat's ramp only stands in so that the part has colours when there is no scarf;
        // nothing is drawn with this part unless ScarfRamp is set.
        uint scarf = f.Part(look.ScarfRamp ?? look.CoatRamp, 2);
        uint skin = f.Part(Skin, 2);
        uint hairFront = f.Part(look.HairRamp, 2, line: false);
        uint cap = f.Part(Wood, 2);
        uint beard = f.Part(Paper, 3);
        uint nearArm = f.Part(look.CoatRamp, 3);
        uint nearHand = f.Part(Skin, 2);

        void DrawLeg(uint legPart, uint bootPart, (float Thigh, float Bend) l)
        {
            var k = Knee(l);
            var a = Ankle(l);
            f.Limb(legPart, hip, k, 4.2f);
            // A planted ankle is at Ground - 2 and leaves the toe level. Once the ankle is more
            // than one pixel higher than that, the front edge of the boot drops by one pixel.
            f.Limb(legPart, k, a, 3.6f);
            // The boot points forward along the ground, or along the shin's tilt when the foot is lifted.
            float toe = a.Y < Ground - 3 ? 1 : 0;
            f.Shape(bootPart, (a.X + 2, a.Y - 2), (a.X - 4, a.Y - 1 + toe), (a.X - 4, a.Y + 1 + toe), (a.X + 2, a.Y + 2));
        }

        DrawLeg(farLeg, farBoot, far);

        // The far arm swings with the near leg.
        float swing = walking ? 22 * pose.Stride * MathF.Sin(p) : 3;
        var farShoulder = (shoulder.X + 1, shoulder.Y + 2);
        var farElbow = (farShoulder.Item1 + Dir(-swing, 9 * scale).X, farShoulder.Item2 + Dir(-swing, 9 * scale).Y);
        // The extra 14° keeps the forearm ahead of the upper arm, so the elbow stays bent through
        // the whole swing. The near arm does the same with 16°.
        var farWrist = (farElbow.Item1 + Dir(-swing + 14, 8 * scale).X, farElbow.Item2 + Dir(-swing + 14, 8 * scale).Y);
        f.Limb(farArm, farShoulder, farElbow, 3.6f);
        f.Limb(farArm, farElbow, farWrist, 3.2f);
        f.Blob(farHand, farWrist.Item1, farWrist.Item2 + 1, 1.6f, 1.8f);

        if (look.Ponytail)
        {
            // Doubling the phase gives one sway per step, two per cycle. The scarf's loose end and
            // the satchel's bob use the same doubling.
            float sway = walking ? MathF.Sin(p * 2) * 1.2f : 0;
            f.Shape(hair, (head.X + 2, head.Y - 2), (head.X + 6 + sway, head.Y + 2), (head.X + 6 + sway, head.Y + 9),
                (head.X + 4 + sway, head.Y + 11), (head.X + 3, head.Y + 3));
        }

        DrawLeg(nearLeg, nearBoot, near);

        // The coat: from the shoulders down past the hips, its hem flaring over the knees.
        var kn = Knee(near);
        var kf = Knee(far);
        // The hem hangs at a fixed height above the ground, not below the hip, so it stays level
        // while the body rises and sinks.
        float hemY = Ground - look.HemAboveGround;
        // Whichever knee is foremost or rearmost sets the hem's width, so the coat opens with the
        // stride and no knee pokes out at that height.
        float front = MathF.Min(kn.X, kf.X) - 3, back = MathF.Max(kn.X, kf.X) + 4;
        f.Shape(coat, (shoulder.X + 4, shoulder.Y - 1), (shoulder.X - 3, shoulder.Y - 1), (shoulder.X - 5, shoulder.Y + 5),
            (hipX - 5, hipY - 1), (front, hemY), (back, hemY + 1), (hipX + 5, hipY - 2), (shoulder.X + 5, shoulder.Y + 4));

        if (look.Satchel)
        {
            float bob = walking ? MathF.Cos(p * 2) : 0;
            f.Shape(satchel, (hipX - 4, hipY - 3 + bob), (hipX + 4, hipY - 3 + bob), (hipX + 4, hipY + 5 + bob), (hipX - 4, hipY + 5 + bob));
            // The strap's lower end takes the same bob as the bag, or the two would come apart
            // while walking.
            f.Limb(satchel, (shoulder.X - 2, shoulder.Y), (hipX - 3, hipY - 3 + bob), 1.2f);
        }

        // Head: the face turned left, the hair over the crown and back, a nose that breaks the outline.
        f.Blob(skin, head.X, head.Y, 4.2f * scale, 5f * scale);
        // The nose is placed 4.6 from the head's centre against a radius of 4.2, both scaled, so
        // it lies just past the face.
        f.Dot(skin, (int)(head.X - (4.6f * scale)), (int)(head.Y + 0.5f));
        f.Shape(skin, (head.X - 1, head.Y + 3), (head.X + 2, head.Y + 3), (head.X + 2, head.Y + 7), (head.X - 1, head.Y + 7));
        if (look.Cap)
        {
            f.Shape(cap, (head.X - 7, head.Y - 2), (head.X + 5, head.Y - 3), (head.X + 5, head.Y - 6), (head.X - 1, head.Y - 7),
                (head.X - 5, head.Y - 5));
        }
        else
        {
            f.Shape(hairFront, (head.X - 4, head.Y - 3), (head.X - 1, head.Y - 6), (head.X + 3, head.Y - 6), (head.X + 5, head.Y - 2),
                (head.X + 4, head.Y + 4), (head.X + 1, head.Y + 1), (head.X, head.Y - 2), (head.X - 3, head.Y - 2));
        }

        if (look.Beard)
        {
            f.Shape(beard, (head.X - 4, head.Y + 1), (head.X + 2, head.Y + 1), (head.X + 1, head.Y + 6), (head.X - 3, head.Y + 6));
        }

        if (look.ScarfRamp is not null)
        {
            f.Shape(scarf, (shoulder.X - 4, shoulder.Y - 2), (shoulder.X + 4, shoulder.Y - 2), (shoulder.X + 4, shoulder.Y + 2),
                (shoulder.X - 4, shoulder.Y + 2));
            float flap = walking ? MathF.Sin(p * 2) : 0;
            f.Shape(scarf, (shoulder.X + 2, shoulder.Y), (shoulder.X + 6 + flap, shoulder.Y + 7), (shoulder.X + 4 + flap, shoulder.Y + 9),
                (shoulder.X + 1, shoulder.Y + 2));
        }

        // The near arm swings with the far leg.
        var nearShoulder = (shoulder.X, shoulder.Y + 1);
        var nearElbow = (nearShoulder.Item1 + Dir(swing, 9 * scale).X, nearShoulder.Item2 + Dir(swing, 9 * scale).Y);
        var nearWrist = (nearElbow.Item1 + Dir(swing + 16, 8 * scale).X, nearElbow.Item2 + Dir(swing + 16, 8 * scale).Y);
        f.Limb(nearArm, nearShoulder, nearElbow, 4f);
        f.Limb(nearArm, nearElbow, nearWrist, 3.6f);
        f.Blob(nearHand, nearWrist.Item1, nearWrist.Item2 + 1, 1.7f, 1.9f);

        var c = f.Render();
        // Face marks after shading: the eye, the brow, the mouth.
        int ex = (int)(head.X - (2.4f * scale)), ey = (int)(head.Y);
        // These marks go straight onto the finished canvas in plain palette colours. A blink
        // paints the eye in a skin tone and leaves out the brow.
        c.Set(ex, ey, pose.Blink ? Skin1 : Ink);
        if (!pose.Blink)
        {
            c.Set(ex, ey - 1, look.Beard ? Bone : Umber1);
        }

        int mx = (int)(head.X - (3.2f * scale)), my = (int)(head.Y + 3);
        // Mouth 1 is a single dark pixel, and 2 or more opens it to three. A closed mouth gets a
        // faint skin-tone pixel, but not on a bearded face.
        if (pose.Mouth > 0)
        {
            c.Set(mx, my, Umber0);
            if (pose.Mouth > 1)
            {
                c.Set(mx, my + 1, Umber0);
                c.Set(mx + 1, my, Rust);
            }
        }
        else if (!look.Beard)
        {
            c.Set(mx, my, Skin1);
        }

        return c;
    }

    /// <summary>The front (facing down) or the back (facing up).</summary>
    public static Canvas FrontOrBack(Look look, Pose pose, bool back)
    {
        var f = new Figure();
        float scale = look.Height / 55f;
        float p = pose.Phase ?? 0;
        bool walking = pose.Phase is not null;
        float cx = 20;

        // From the front the legs lift in turn and the body rises over the planted foot.
        float liftL = walking ? 3.5f * pose.Stride * MathF.Max(0, MathF.Sin(p)) : 0;
        float liftR = walking ? 3.5f * pose.Stride * MathF.Max(0, -MathF.Sin(p)) : 0;
        float bob = walking ? -MathF.Abs(MathF.Cos(p)) * 1.2f : 0;
        float hipY = Ground - (24 * scale) + bob + 1;
        // Seen end-on, a stoop cannot show as a lean, so it lowers the shoulders and head without
        // moving them sideways.
        var shoulder = (X: cx, Y: hipY - (15 * scale) + pose.Breath + (look.Stoop * 0.5f));
        var head = (X: cx, Y: shoulder.Y - (7 * scale) + pose.Nod + (look.Stoop * 0.6f));

        uint legs = f.Part(look.LegRamp, 2);
        uint boots = f.Part(Wood, 2);
        uint hairBack = f.Part(look.HairRamp, 2);
        uint arms = f.Part(look.CoatRamp, 2);
        uint hands = f.Part(Skin, 2);
        uint coat = f.Part(look.CoatRamp, 2);
        uint satchel = f.Part(Wood, 3);
        uint scarf = f.Part(look.ScarfRamp ?? look.CoatRamp, 2);
        uint skin = f.Part(Skin, 2);
        uint hair = f.Part(look.HairRamp, 2, line: false);
        uint cap = f.Part(Wood, 2);
        uint beard = f.Part(Paper, 3);
        uint tail = f.Part(look.HairRamp, 1);
        _ = hairBack;

        foreach (var (side, lift) in new[] { (-1, liftL), (1, liftR) })
        {
            float hx = cx + (side * 2.5f), ax = cx + (side * 3.5f), ay = Ground - 2 - lift;
            f.Limb(legs, (hx, hipY), (ax, ay), 4f);
            f.Shape(boots, (ax - 2.5f, ay - 1), (ax + 2.5f, ay - 1), (ax + 2.5f, ay + 2), (ax - 2.5f, ay + 2));
        }


        // The arms hang at the sides and swing: a hand forward drops and comes in a little.
        float swing = walking ? pose.Stride * MathF.Sin(p) : 0;
        foreach (int side in new[] { -1, 1 })
        {
            // For a positive s the hand moves up by as much as 2.5 and inward by 1.5; for a
            // negative one it only moves down. At phase π/2 and stride 1 in the front view, the
            // right-hand side of the picture has s = 1 and its hand at cx + 5, the left has s = -1
            // and its hand at cx - 6.5. The back view flips the sign, because the sides are seen
            // from behind.
            float s = side * swing * (back ? -1 : 1);
            var sh = (cx + (side * 5.5f * scale), shoulder.Y + 2);
            var hand = (cx + (side * (6.5f - (MathF.Max(0, s) * 1.5f))), shoulder.Y + (16 * scale) - (s * 2.5f));
            f.Limb(arms, sh, hand, 3.8f);
            f.Blob(hands, hand.Item1, hand.Item2 + 1.5f, 1.7f, 1.9f);
        }

        float hemY = Ground - look.HemAboveGround;
        float sway2 = walking ? swing * 0.8f : 0;
        f.Shape(coat, (cx - (5.5f * scale), shoulder.Y), (cx + (5.5f * scale), shoulder.Y), (cx + 5, hipY - 2),
            (cx + 7 + sway2, hemY), (cx - 7 + sway2, hemY), (cx - 5, hipY - 2));
        if (look.Satchel)
        {
            // The bag and its strap are mirrored in the back view, so the satchel stays on the
            // same side of the character's body.
            float sx = back ? cx - 6 : cx + 6;
            f.Shape(satchel, (sx - 2.5f, hipY - 3), (sx + 2.5f, hipY - 3), (sx + 2.5f, hipY + 4), (sx - 2.5f, hipY + 4));
            f.Limb(satchel, (back ? cx + 4 : cx - 4, shoulder.Y), (sx, hipY - 3), 1.2f);
        }

        f.Blob(skin, head.X, head.Y, 4.2f * scale, 5f * scale);
        f.Shape(skin, (head.X - 1.5f, head.Y + 3), (head.X + 1.5f, head.Y + 3), (head.X + 1.5f, head.Y + 7), (head.X - 1.5f, head.Y + 7));
        if (look.Cap)
        {
            f.Shape(cap, (head.X - 5.5f, head.Y - 2), (head.X + 5.5f, head.Y - 2), (head.X + 4, head.Y - 6), (head.X - 4, head.Y - 6));
        }
        else if (back)
        {
            // The hair is a little larger than the head beneath it and sits half a pixel higher,
            // so it hides nearly all the skin. A cap takes precedence over this and over the front
            // hair.
            f.Blob(hair, head.X, head.Y - 0.5f, 4.6f * scale, 5.2f * scale);
        }
        else
        {
            f.Shape(hair, (head.X - 5, head.Y + 2), (head.X - 4.5f, head.Y - 4), (head.X, head.Y - 6.2f), (head.X + 4.5f, head.Y - 4),
                (head.X + 5, head.Y + 2), (head.X + 3.5f, head.Y - 2), (head.X - 1, head.Y - 3), (head.X - 3.5f, head.Y - 1));
        }

        if (look.Beard && !back)
        {
            f.Shape(beard, (head.X - 4, head.Y + 1), (head.X + 4, head.Y + 1), (head.X + 2, head.Y + 6.5f), (head.X - 2, head.Y + 6.5f));
        }

        if (look.ScarfRamp is not null)
        {
            f.Shape(scarf, (cx - 4.5f, shoulder.Y - 2), (cx + 4.5f, shoulder.Y - 2), (cx + 4.5f, shoulder.Y + 2), (cx - 4.5f, shoulder.Y + 2));
            if (!back)
            {
                f.Shape(scarf, (cx + 1, shoulder.Y + 1), (cx + 4, shoulder.Y + 1), (cx + 3.5f + (sway2 * 0.5f), shoulder.Y + 9), (cx + 1, shoulder.Y + 8));
            }
        }

        if (back && look.Ponytail)
        {
            // Unlike the side view, this sway follows the phase undoubled, so the tail swings once
            // to each side per cycle. Both lower corners move while the root stays on the head.
            float sway = walking ? MathF.Sin(p) : 0;
            f.Shape(tail, (head.X - 1.5f, head.Y + 2), (head.X + 1.5f, head.Y + 2), (head.X + 1.5f + sway, head.Y + 13), (head.X - 1f + sway, head.Y + 14));
        }

        var c = f.Render();
        if (!back)
        {
            int ey = (int)head.Y;
            // The offsets are uneven because pixels are counted from their left edge. With the
            // head at 20, the eyes fall on columns 18 and 21 and the mouth on 19 and 20, which is
            // symmetric about the centre.
            foreach (int side in new[] { -2, 1 })
            {
                int ex = (int)head.X + side;
                c.Set(ex, ey, pose.Blink ? Skin1 : Ink);
                if (!pose.Blink)
                {
                    c.Set(ex, ey - 1, look.Beard ? Bone : Umber1);
                }
            }

            int mx = (int)head.X - 1, my = ey + 3;
            if (pose.Mouth == 0 && !look.Beard)
            {
                c.Set(mx, my, Skin1);
                c.Set(mx + 1, my, Skin1);
            }
            else if (pose.Mouth > 0)
            {
                c.Set(mx, my, Umber0);
                c.Set(mx + 1, my, Umber0);
                if (pose.Mouth > 1)
                {
                    c.Set(mx, my + 1, Rust);
                    c.Set(mx + 1, my + 1, Umber0);
                }
            }
        }

        return c;
    }
}

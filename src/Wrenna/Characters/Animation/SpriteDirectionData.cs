/*
 * Builds a table of sprite directions and looks up the suffix for an angle in degrees.
 * CalcDirections turns the direction flags into entries in rising angle order, each with a
 * maxAngle halfway to the next entry, and GetDirectionalSuffix searches that table. The table is
 * not refreshed when a flag or the directions field changes, so CalcDirections has to run again
 * after such a change. While the table is empty, HasDirections is false and every lookup gives an
 * empty suffix.
 */
namespace QM;

/// <summary>The directions a sprite character has, and which suffix an angle maps to.</summary>
public sealed class SpriteDirectionData
{
    public Directions directions = Directions.Four;
    public bool down = true;
    public bool left = true;
    public bool right = true;
    public bool up = true;
    public bool downLeft;
    public bool upLeft;
    public bool upRight;
    public bool downRight;
    public SpriteDirection[] spriteDirections = [];
    public bool isUpgraded;

    public SpriteDirectionData()
    {
    }

    public SpriteDirectionData(bool doDirections, bool doDiagonals)
    {
        // The diagonals choice counts only when directions are wanted at all.
        directions = !doDirections ? Directions.None : doDiagonals ? Directions.Eight : Directions.Four;
        isUpgraded = true;
        CalcDirections();
    }

    public bool IsUpgraded => isUpgraded;

    public SpriteDirection[] SpriteDirections => spriteDirections;

    public bool HasDirections() => spriteDirections.Length > 0;

    public void CalcDirections()
    {
        // Custom has no case here, so its flags stand as they were set; the other values overwrite
        // them.
        switch (directions)
        {
            case Directions.None:
                spriteDirections = [];
                down = left = right = up = downLeft = upLeft = upRight = downRight = false;
                return;
            case Directions.Four:
                down = left = right = up = true;
                downLeft = upLeft = upRight = downRight = false;
                break;
            case Directions.Eight:
                down = left = right = up = downLeft = upLeft = upRight = downRight = true;
                break;
        }

        var list = new List<SpriteDirection>();
        Add(down, "D", 0f);
        Add(downLeft, "DL", 45f);
        Add(left, "L", 90f);
        Add(upLeft, "UL", 135f);
        Add(up, "U", 180f);
        Add(upRight, "UR", 225f);
        Add(right, "R", 270f);
        Add(downRight, "DR", 315f);

        // A single entry keeps a maxAngle of 0, which the lookup never reads because it returns
        // that entry first.
        if (list.Count >= 2)
        {
            for (int i = 0; i < list.Count; i++)
            {
                float angle = list[i].angle;
                float next = list[(i + 1) % list.Count].angle;
                if (next < angle)
                {
                    // Only the last entry wraps round to the first. With four directions, R at 270
                    // meets D at 360, giving a maxAngle of 315.
                    next += 360f;
                }

                float max = (angle + next) / 2f;
                // The limit can pass 360 with custom flags: U and R alone give R (270 + 540) / 2 =
                // 405, stored as 45.
                list[i].maxAngle = max > 360f ? max - 360f : max;
            }
        }

        spriteDirections = [.. list];

        void Add(bool flag, string suffix, float angle)
        {
            if (flag)
            {
                list.Add(new SpriteDirection(suffix, angle));
            }
        }
    }

    public string GetDirectionalSuffix(float angle)
    {
        if (spriteDirections.Length == 0)
        {
            return "";
        }

        // Only one turn is added or taken off, so the angle should lie between -360 and 720.
        if (angle > 360f)
        {
            angle -= 360f;
        }

        if (angle < 0f)
        {
            angle += 360f;
        }

        if (spriteDirections.Length == 1)
        {
            return spriteDirections[0].suffix;
        }

        int last = spriteDirections.Length - 1;
        for (int i = 0; i < last; i++)
        {
            SpriteDirection entry = spriteDirections[i];
            SpriteDirection next = spriteDirections[i + 1];
            // Catches an entry whose limit wrapped past 360. With only U (225) and R (45), an
            // angle of 20 belongs to R.
            if (next.maxAngle > angle && next.maxAngle < entry.maxAngle)
            {
                return next.suffix;
            }

            if (entry.maxAngle < angle)
            {
                continue;
            }

            return entry.suffix;
        }

        SpriteDirection lastEntry = spriteDirections[last];
        if (angle <= lastEntry.maxAngle)
        {
            return lastEntry.suffix;
        }

        // Past the last limit the circle closes: with four directions, 350 exceeds 45 + 180 and
        // gives D.
        return angle > spriteDirections[0].maxAngle + 180f ? spriteDirections[0].suffix : lastEntry.suffix;
    }
}

/// <summary>One direction of a sprite: its suffix, its angle and the angle where the next takes over.</summary>
public sealed class SpriteDirection(string suffix, float angle)
{
    public string suffix = suffix;
    public float angle = angle;
    public float maxAngle;
}

/// <summary>How many directions a sprite character has.</summary>
public enum Directions
{
    None = 0,
    Four = 1,
    Eight = 2,
    Custom = 3,
}

namespace QM;

/// <summary>A point along a track at which a released object settles, and the region around it that draws it in.</summary>
public sealed class TrackSnapData
{
    public float positionAlong;
    public float width = 0.1f;
    public int id;

    public TrackSnapData()
    {
    }

    /// <summary>A new point whose ID follows the existing ones: each existing ID met in order that equals it bumps it.</summary>
    public TrackSnapData(float positionAlong, int[] existingIDs)
    {
        this.positionAlong = positionAlong;
        foreach (int existing in existingIDs)
        {
            if (existing == id)
            {
                id++;
            }
        }
    }

    public float PositionAlong => positionAlong;

    public float Width => width;

    public int ID => id;

    public float GetDistanceFrom(float trackValue)
    {
        float distance = MathF.Abs(positionAlong - trackValue);
        return distance <= width ? distance : float.PositiveInfinity;
    }

    public bool IsWithinRegion(float trackValue) => GetDistanceFrom(trackValue) <= width;

    public void MoveTo(Moveable_Drag draggable, float speed) =>
        draggable.AutoMoveAlongTrack(positionAlong, speed, true, 1, id);
}

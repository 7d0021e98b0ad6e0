/*
 * Checks Matrix4x4 against the quaternion and vector operations it should agree with. Random poses
 * from MathsGen test composition and inversion, and fixed matrices pin the element layout and the
 * singular case.
 */
using CsCheck;

namespace Stagio.Tests.Maths;

public class Matrix4x4Tests
{
    [Fact]
    public void TrsScalesThenRotatesThenMoves() =>
        Gen.Select(MathsGen.Point, MathsGen.Rotation, MathsGen.Scale, MathsGen.Point).Sample((t, r, s, p) =>
        {
            var m = Matrix4x4.TRS(t, r, s);
            var expected = (r * Vector3.Scale(s, p)) + t;
            // MultiplyVector leaves out the translation, so its expected value lacks t. The
            // product of the three matrices applies its rightmost factor, the scale, first.
            return MathsGen.Near(m.MultiplyPoint3x4(p), expected) &&
                MathsGen.Near(m.MultiplyVector(p), r * Vector3.Scale(s, p)) &&
                MathsGen.Near(
                    (Matrix4x4.Translate(t) * Matrix4x4.Rotate(r) * Matrix4x4.Scale(s)).MultiplyPoint3x4(p), expected);
        });

    [Fact]
    public void TrsInverseUndoesIt() =>
        Gen.Select(MathsGen.Point, MathsGen.Rotation, MathsGen.Scale, MathsGen.Point).Sample((t, r, s, p) =>
        {
            var m = Matrix4x4.TRS(t, r, s);
            var identity = m * m.Inverse;
            bool nearIdentity = true;
            for (int row = 0; row < 4; row++)
            {
                for (int col = 0; col < 4; col++)
                {
                    nearIdentity &= MathF.Abs(identity[row, col] - (row == col ? 1f : 0f)) < 1e-3f;
                }
            }

            return nearIdentity && MathsGen.Near(m.Inverse.MultiplyPoint3x4(m.MultiplyPoint3x4(p)), p, 1e-2f);
        });

    [Fact]
    public void TheIndexerIsRowThenColumnAndTransposeSwapsThem()
    {
        var m = Matrix4x4.Translate(new Vector3(1f, 2f, 3f));
        // Translation sits in the last column, so x is at row 0, column 3, and transposing moves
        // it to the last row.
        Assert.Equal(1f, m[0, 3]);
        Assert.Equal(3f, m[2, 3]);
        Assert.Equal(3f, m.Transpose[3, 2]);
        m[3, 0] = 5f;
        Assert.Equal(5f, m.M30);
        Assert.Throws<IndexOutOfRangeException>(() => m[4, 0]);
    }

    /// <summary>
    /// A zero scale on y makes the determinant 0. The inverse is then the zero matrix, not an
    /// exception or infinite elements.
    /// </summary>
    [Fact]
    public void ASingularMatrixHasTheZeroInverse() =>
        Assert.Equal(Matrix4x4.Zero, Matrix4x4.Scale(new Vector3(1f, 0f, 1f)).Inverse);
}

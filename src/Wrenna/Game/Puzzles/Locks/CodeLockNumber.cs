/*
 * Keeps the digit of one wheel, shows it as a sprite and reports turns to the manager. Step is the
 * way in for the player and writes the code; SetInitial is the way in for the code and only
 * changes the wheel. The manager and index come from Set.
 */
namespace Wrenna;

/// <summary>One number wheel of a code lock: its digit and the sprites that show it.</summary>
public sealed class CodeLockNumber : Component
{
    public Sprite?[] m_NumberSprites = [];
    public SpriteRenderer? m_NumberRenderer;
    public int m_Number;
    public int m_MinNumber;
    public int m_MaxNumber;
    public int m_CodeIndex;
    public CodeLockManager? m_CodeLockManager;

    private bool warnedMissingSprite;

    protected override void WhenStarted()
    {
        m_MinNumber = 0;
        // Ten sprites give digits 0 to 9.
        m_MaxNumber = m_NumberSprites.Length - 1;
        if (m_CodeLockManager == null)
        {
            Log.Warning("Code luck number is missing a code lock manager.", this);
        }

        if (m_NumberSprites.Length == 0)
        {
            Log.Warning("Code lock number is missing number sprites.", this);
        }
    }

    public void Step(int step)
    {
        m_Number += step;
        // With that range 9 + 1 wraps to 0 and 0 - 1 to 9. A step above 1 also lands on the end of
        // the range; the surplus is not carried over.
        if (m_Number > m_MaxNumber)
        {
            m_Number = m_MinNumber;
        }
        else if (m_Number < m_MinNumber)
        {
            m_Number = m_MaxNumber;
        }

        UpdateSprite();
        if (m_CodeLockManager == null)
        {
            Log.Warning("Code luck number is missing a code lock manager and therefore can not assign code.", this);
            return;
        }

        m_CodeLockManager.SetCode(m_CodeIndex, m_Number);
    }

    public void Increase() => Step(1);

    public void Decrease() => Step(-1);

    public void SetInitial(int number)
    {
        m_Number = number;
        UpdateSprite();
    }

    public void Set(int codeIndex, CodeLockManager codeLockManager)
    {
        m_CodeIndex = codeIndex;
        m_CodeLockManager = codeLockManager;
        UpdateSprite();
    }

    public void UpdateSprite()
    {
        if (m_NumberRenderer == null || m_Number < 0 || m_Number >= m_NumberSprites.Length)
        {
            // The renderer keeps its last sprite, and the warning is given once per wheel instead
            // of at each turn.
            if (!warnedMissingSprite)
            {
                warnedMissingSprite = true;
                Log.Warning("WARNING: Code lock number " + m_Number + " has no sprite to show.", this);
            }

            return;
        }

        m_NumberRenderer.Sprite = m_NumberSprites[m_Number];
    }
}

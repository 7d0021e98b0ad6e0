/*
 * Holds a code as text in a scene variable and keeps a row of wheels equal to it, in both
 * directions. A turned wheel calls SetCode, which replaces its character and runs the action list;
 * a change of the variable reaches VariableChange, which puts the digits on the wheels through
 * SetInitial. SetInitial does not report back, so the two directions form no loop. WhenStarted has
 * to give the wheels their index and manager before a turn can be stored.
 */
namespace Wrenna;

/// <summary>
/// A code lock of number wheels kept in step with a scene string variable, one character per wheel; each turn
/// runs the action list that judges the code.
/// </summary>
public sealed class CodeLockManager : Component
{
    public int m_CodeLocalVariableIndex;
    public Cutscene? m_ChangeActionList;
    public List<CodeLockNumber?> m_CodeLockNumbers = [];

    public GVar? codeVariable;

    protected override void WhenEnabled()
    {
        EventManager.OnVariableChange += VariableChange;
        // VariableChange compares against this reference, so it is fetched again at each enabling.
        codeVariable = LocalVariables.GetVariable(m_CodeLocalVariableIndex);
        if (codeVariable == null)
        {
            Log.Warning("A variable for code lock does not exist at that index.", this);
        }
        else if (codeVariable.type != VariableType.String)
        {
            Log.Warning("Code lock variable must be a string.", this);
        }
        else if (m_CodeLockNumbers.Count > 0 && codeVariable.textVal.Length > 0)
        {
            // A code restored while the lock was off must show on its wheels.
            VariableChange(codeVariable);
        }
    }

    protected override void WhenDisabled() => EventManager.OnVariableChange -= VariableChange;

    protected override void WhenStarted()
    {
        if (m_CodeLockNumbers.Count == 0)
        {
            Log.Warning("Code lock needs code lock numbers.", this);
            return;
        }

        string code = LocalVariables.GetStringValue(m_CodeLocalVariableIndex);
        if (code.Length == 0)
        {
            if (codeVariable != null)
            {
                // Four wheels give 0000. SetCode refuses an empty text, so the wheels could not
                // store a turn without this.
                codeVariable.textVal = new string('0', m_CodeLockNumbers.Count);
            }
        }
        else if (code.Length != m_CodeLockNumbers.Count)
        {
            // The start goes on after this warning. Surplus characters stay unread; with too few,
            // the last wheels cannot store their digit.
            Log.Warning("The length of code lock variable default and the amount of code lock numbers do not match.", this);
        }

        for (int i = 0; i < m_CodeLockNumbers.Count; i++)
        {
            m_CodeLockNumbers[i].Live()?.Set(i, this);
        }

        // The wheels show the code they start with, a default one included.
        if (codeVariable != null && codeVariable.type == VariableType.String)
        {
            VariableChange(codeVariable);
        }
    }

    public void SetCode(int index, int value)
    {
        string code = LocalVariables.GetStringValue(m_CodeLocalVariableIndex);
        if (code.Length == 0)
        {
            Log.Warning("The variable used for code lock must have a value.", this);
            return;
        }

        if (index >= code.Length || index < 0)
        {
            Log.Warning("The code lock does not have a value at this index.", this);
            return;
        }

        // One character stands for one wheel, so value has to be 0 to 9. Code 0420 with index 1
        // and value 7 becomes 0 + 7 + 20 = 0720.
        char digit = value.ToString(System.Globalization.CultureInfo.InvariantCulture)[0];
        LocalVariables.SetStringValue(m_CodeLocalVariableIndex, code[..index] + digit + code[(index + 1)..]);
        // Comes after the write, so the list judges the new code.
        m_ChangeActionList.Live()?.RunFromIndex(0);
    }

    public void VariableChange(GVar variable)
    {
        if (variable != codeVariable)
        {
            return;
        }

        string code = variable.textVal;
        for (int i = 0; i < m_CodeLockNumbers.Count; i++)
        {
            CodeLockNumber? wheel = m_CodeLockNumbers[i];
            if (wheel == null)
            {
                Log.Warning("WARNING: Code lock wheel " + i + " is missing.", this);
                // A missing wheel still uses up its character, so the wheels after it keep their
                // own places.
                continue;
            }

            if (i >= code.Length)
            {
                Log.Warning("WARNING: The code is shorter than the code lock's wheels.", this);
                return;
            }

            if (int.TryParse(code.AsSpan(i, 1), out int number))
            {
                wheel.SetInitial(number);
            }
            else
            {
                Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                    "Code lock variable value at index {0} is not a number.", i), this);
            }
        }
    }
}

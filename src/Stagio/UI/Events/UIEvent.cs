namespace Stagio;

/// <summary>An event without argument, such as a button's click.</summary>
public class UIEvent : UIEventBase
{
    public void AddListener(System.Action listener) => Listeners.Add(listener);

    public void RemoveListener(System.Action listener) => Listeners.Remove(listener);

    public void Invoke() => Raise(null, static d => ((System.Action)d)());
}

/// <summary>An event with one argument, such as a slider's new value.</summary>
public class UIEvent<T> : UIEventBase
{
    public void AddListener(Action<T> listener) => Listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => Listeners.Remove(listener);

    public void Invoke(T value) => Raise(value, d => ((Action<T>)d)(value));
}

namespace QM;

/// <summary>Replaces a named button read.</summary>
public delegate bool InputButtonDelegate(string buttonName);

/// <summary>Replaces a named axis read.</summary>
public delegate float InputAxisDelegate(string axisName);

/// <summary>Replaces the any-key read.</summary>
public delegate bool InputDelegate();

/// <summary>Replaces a mouse-button read.</summary>
public delegate bool InputMouseButtonDelegate(int button);

/// <summary>Replaces a pointer or free-aim read.</summary>
public delegate Vector2 InputMouseDelegate(bool cursorIsLocked);

/// <summary>Replaces the touch-position read.</summary>
public delegate Vector2 InputTouchDelegate();

/// <summary>Replaces a touch-phase read.</summary>
public delegate TouchPhase InputTouchPhaseDelegate(int touchIndex);

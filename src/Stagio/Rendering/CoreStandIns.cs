// TODO: stand-ins for the core object model (Component, SceneObject, Transform, EngineSystem, Time, Log) until
// the core branch lands; delete this file then.
#pragma warning disable CS1591
#pragma warning disable SA1402
namespace Stagio;

/// <summary>
/// Gives the engine its object model: scene objects own a list of components, and their transforms
/// form a tree that yields world matrices. AddComponent binds a component to its object and runs
/// Create, which calls WhenCreated and then, if the object is active, WhenEnabled. Enabled and
/// SetActive both end in DoEnable and DoDisable, while Destroy sends a component through Kill,
/// which sets Dead. Comparisons and component lookups then treat it as gone, though the reference
/// itself remains.
/// </summary>
public abstract class StagioObject
{
    /// <summary>
    /// Each instance takes the next number of one shared counter, so the first object made gets 1
    /// and the second 2.
    /// </summary>
    static int next = 1; public string Name { get; set; } = ""; public int InstanceId { get; } = next++; public bool IsDoomed { get; internal set; }
    public static void Destroy(StagioObject o, float delay = 0) { o.IsDoomed = true; if (o is Component c) c.Kill(); }
    public static void DestroyImmediate(StagioObject o) => Destroy(o);
    /// <summary>
    /// A dead object equals null and any other dead object, while a dead and a live one differ.
    /// Equals and GetHashCode ignore Dead, so a dictionary keyed by the object still finds its
    /// entry.
    /// </summary>
    internal bool Dead; public static bool operator ==(StagioObject? a, StagioObject? b) { bool an = a is null || a.Dead, bn = b is null || b.Dead; if (an || bn) return an && bn; return ReferenceEquals(a, b); }
    public static bool operator !=(StagioObject? a, StagioObject? b) => !(a == b); public static implicit operator bool(StagioObject? o) => !(o == null);
    public override bool Equals(object? o) => ReferenceEquals(this, o); public override int GetHashCode() => InstanceId;
}
public sealed class SceneObject : StagioObject
{
    /// <summary>
    /// The transform joins the list before the requested components are made, so their WhenCreated
    /// can already use it.
    /// </summary>
    public SceneObject(string name = "SceneObject", params Type[] components) { Name = name; Transform = new Transform { SceneObject = this }; comps.Add(Transform); foreach (var t in components) AddComponent(t); }
    public Transform Transform { get; }
    public string Tag { get; set; } = "Untagged"; public int Layer { get; set; }
    public bool ActiveSelf { get; private set; } = true; public bool ActiveInHierarchy => ActiveSelf && (Transform.Parent == null || Transform.Parent.SceneObject.ActiveInHierarchy);
    internal List<Component> comps = new();
    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));
    /// <summary>
    /// SceneObject must be set before Create, since WhenCreated and the activity check read it; in
    /// the component's constructor it is still null. Passing true also admits non-public
    /// parameterless constructors.
    /// </summary>
    public Component AddComponent(Type t) { var c = (Component)Activator.CreateInstance(t, true)!; c.SceneObject = this; comps.Add(c); c.Create(); return c; }
    public T? GetComponent<T>() where T : class { foreach (var c in comps) if (c is T t && !c.Dead) return t; return null; }
    public void GetComponents<T>(List<T> into) where T : class { into.Clear(); foreach (var c in comps) if (c is T t && !c.Dead) into.Add(t); }
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class { var s = GetComponent<T>(); if (s != null) return s; for (int i = 0; i < Transform.ChildCount; i++) { var r = Transform.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive); if (r != null) return r; } return null; }
    public bool CompareTag(string t) => Tag == t;
    /// <summary>
    /// ActiveSelf changes first because DoEnable tests it. The loop runs over a copy, so a hook may
    /// add components without breaking the enumeration.
    /// </summary>
    public void SetActive(bool v) { if (v == ActiveSelf) return; ActiveSelf = v; foreach (var c in comps.ToArray()) if (v) c.DoEnable(); else c.DoDisable(); }
}
public abstract class Component : StagioObject
{
    public SceneObject SceneObject { get; internal set; } = null!; public Transform Transform => SceneObject.Transform; public string Tag => SceneObject.Tag;
    /// <summary>
    /// enabled is the requested switch; isOn records that WhenEnabled ran without its WhenDisabled
    /// yet. On an inactive object enabled can be true while isOn is false.
    /// </summary>
    bool enabled = true; bool isOn;
    public bool Enabled { get => enabled; set { if (enabled == value) return; enabled = value; if (value) DoEnable(); else DoDisable(); } }
    public bool IsActiveAndEnabled => enabled && SceneObject.ActiveInHierarchy && !Dead;
    internal void Create() { WhenCreated(); DoEnable(); }
    internal void DoEnable() { if (!isOn && IsActiveAndEnabled) { isOn = true; WhenEnabled(); } }
    internal void DoDisable() { if (isOn) { isOn = false; WhenDisabled(); } }
    /// <summary>
    /// Dead is set last, so during both hooks the component still compares as non-null and
    /// GetComponent still finds it.
    /// </summary>
    internal void Kill() { DoDisable(); WhenDestroyed(); Dead = true; }
    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    protected virtual void WhenCreated() { }
    protected virtual void WhenEnabled() { }
    protected virtual void WhenDisabled() { }
    protected virtual void WhenDestroyed() { }
    protected virtual void WhenStarted() { }
    protected virtual void EachFrame() { }
    protected virtual void LateFrame() { }
}
public class Transform : Component
{
    public Transform? Parent { get; private set; }
    readonly List<Transform> kids = new();
    /// <summary>
    /// Version grows on each local set, even to an equal value, and on SetParent. Moving a parent
    /// leaves the child's Version unchanged.
    /// </summary>
    Vector3 lp; Quaternion lr = Quaternion.Identity; Vector3 ls = Vector3.One; public int Version { get; private set; }
    public Vector3 LocalPosition { get => lp; set { lp = value; Version++; } }
    public Quaternion LocalRotation { get => lr; set { lr = value; Version++; } }
    public Vector3 LocalScale { get => ls; set { ls = value; Version++; } }
    /// <summary>
    /// Recomputed up the parent chain on each read. With a parent at x = 10 scaled by 2, a child at
    /// local x = 1 lies at world x = 12.
    /// </summary>
    public Matrix4x4 LocalToWorldMatrix => Parent == null ? Matrix4x4.TRS(lp, lr, ls) : Parent.LocalToWorldMatrix * Matrix4x4.TRS(lp, lr, ls);
    public Matrix4x4 WorldToLocalMatrix => LocalToWorldMatrix.Inverse;
    /// <summary>
    /// The setter maps the world point into the parent's space: under that same parent, setting x =
    /// 12 stores local x = 1.
    /// </summary>
    public Vector3 Position { get => LocalToWorldMatrix.MultiplyPoint3x4(Vector3.Zero); set { LocalPosition = Parent == null ? value : Parent.WorldToLocalMatrix.MultiplyPoint3x4(value); } }
    public Quaternion Rotation { get => lr; set => LocalRotation = value; }
    public Vector3 LossyScale => ls;
    public Vector3 Forward => Rotation * Vector3.Forward; public Vector3 Up => Rotation * Vector3.Up; public Vector3 Right => Rotation * new Vector3(1, 0, 0);
    public int ChildCount => kids.Count; public Transform GetChild(int i) => kids[i];
    /// <summary>
    /// The old parent's list is reached through Parent, so the removal must come before Parent is
    /// reassigned. A null parent makes this a root.
    /// </summary>
    public Vector3 TransformPoint(Vector3 p) => LocalToWorldMatrix.MultiplyPoint3x4(p); public Vector3 TransformDirection(Vector3 d) => Rotation * d; public void SetParent(Transform? p, bool keep = true) { Parent?.kids.Remove(this); Parent = p; p?.kids.Add(this); Version++; }
}
public abstract class EngineSystem { public virtual int Order => 0; public virtual void Render() { } public virtual void EndFrame() { } public virtual void Reset() { } public virtual void BeginFrame() { } public virtual void Animate(float dt) { } }
public static class Engine { public static void AddSystem(EngineSystem s) { } }
public static class Time { public static float DeltaTime { get; set; } = 1 / 60f; public static float GameTime { get; set; } public static float RealTime { get; set; } public static float UnscaledDeltaTime { get; set; } = 1 / 60f; public static int FrameCount { get; set; } }
public enum LogSeverity { Info, Warning, Error }
public static class Log { public static void Info(string m, StagioObject? c = null) { } public static void Warning(string m, StagioObject? c = null) { } public static void Error(string m, StagioObject? c = null) { } public static void Exception(Exception e, StagioObject? c = null) { } }

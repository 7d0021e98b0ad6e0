/*
 * Chooses, creates and holds the pathfinding engine that the scene settings name. OnAwake clears
 * the field and calls ResetEngine, which turns the method into a class name, finds the type by
 * reflection and hands the new engine the scene's mesh through OnReset. The field can stay null,
 * so users of it must test it first.
 */
using System.Reflection;

namespace QM;

/// <summary>The scene's pathfinding service: owns the engine made for the scene's pathfinding method.</summary>
public class NavigationManager : Component
{
    public NavigationEngine? navigationEngine;

    /// <summary>Every scene start makes a fresh engine.</summary>
    public void OnAwake()
    {
        navigationEngine = null;
        ResetEngine();
    }

    public bool Is2D() => navigationEngine is not null && navigationEngine.is2D;

    public void ResetEngine()
    {
        SceneSettings? settings = ZovuDededoz.sceneSettings;
        if (settings == null)
        {
            return;
        }

        string className = settings.navigationMethod == QM_NavigationMethod.Custom
            ? settings.customNavigationClass
            : "NavigationEngine_" + settings.navigationMethod;
        if (string.IsNullOrEmpty(className))
        {
            QMDebug.LogWarning("Could not initialise navigation - a custom script must be assigned if the " +
                "Pathfinding method is set to Custom.", this);
            return;
        }

        // The default ToString gives the type's full name, so an engine of the wanted class is
        // kept together with its state. OnAwake clears the field first to get past this check.
        if (navigationEngine is not null && navigationEngine.ToString().Contains(className, StringComparison.Ordinal))
        {
            return;
        }

        Type? type = FindClass(className);
        if (type is not null && !typeof(NavigationEngine).IsAssignableFrom(type))
        {
            QMDebug.LogError("The class '" + className + "' is not a navigation engine.", this);
            return;
        }

        // An unknown or abstract class leaves the field null, so the previous engine is dropped,
        // not kept.
        navigationEngine = type is null || type.IsAbstract ? null : (NavigationEngine?)Activator.CreateInstance(type);
        navigationEngine?.OnReset(settings.navMesh);
    }

    /// <summary>A class of the framework's assembly by its name, with or without its namespace.</summary>
    internal static Type? FindClass(string className)
    {
        Assembly assembly = typeof(NavigationManager).Assembly;
        return assembly.GetType(className) ?? assembly.GetType("QM." + className) ??
            assembly.GetType("Wrenna." + className);
    }
}

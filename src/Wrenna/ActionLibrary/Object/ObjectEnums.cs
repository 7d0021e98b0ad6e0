namespace QM;

/// <summary>What "Highlight" lights up: a scene object or an inventory item.</summary>
public enum WhatToHighlight
{
    SceneObject = 0,
    InventoryItem = 1,
}

/// <summary>Where a created or teleported object is placed.</summary>
public enum PositionRelativeTo
{
    Nothing = 0,
    RelativeToActiveCamera = 1,
    RelativeToPlayer = 2,
    RelativeToGameObject = 3,
    EnteredValue = 4,
    VectorVariable = 5,
}

/// <summary>What "Change Tint map" changes.</summary>
public enum TintMapMethod
{
    ChangeTintMap = 0,
    ChangeIntensity = 1,
}

/// <summary>What "Record transform" stores.</summary>
public enum TransformRecordType
{
    Position = 0,
    Rotation = 1,
    Scale = 2,
}

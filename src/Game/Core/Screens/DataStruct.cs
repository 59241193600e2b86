namespace Kerbline.Game.Core;

/// <summary>A few values to hand to a popup as the data of its <c>show</c>.</summary>
public readonly record struct DataStruct(
    int intAttr,
    bool boolAttr = false,
    Action? successActionAttr = null,
    Action? failedActionAttr = null
);

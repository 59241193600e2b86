namespace Kerbline.Game.Core;

/// <summary>How a pool grows when it runs low: by one copy, or by as many as it has.</summary>
public enum PoolInflationType
{
    INCREMENT,
    DOUBLE,
}

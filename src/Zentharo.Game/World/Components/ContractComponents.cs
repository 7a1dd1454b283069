namespace Zentharo.Game.World.Components;

public readonly struct C_ConverterTag : IComponent;

public sealed record C_ConverterConfig(ConverterConfig Config) : IComponent;

public sealed record C_ConverterTypeConfig(ConverterTypeConfig TypeConfig) : IComponent;

public readonly struct C_WorkbenchTag : IComponent;

public sealed record C_WorkbenchConfig(WorkbenchConfig Config) : IComponent;

public sealed record C_WorkbenchTypeConfig(WorkbenchTypeConfig TypeConfig) : IComponent;

public record struct C_ContractProvider(ContractKind ContractKind, SoundType PlaySoundType) : IComponent;

public sealed record C_Contracts(IReadOnlyList<ContractConfig> Configs) : IComponent;

public sealed class C_CurrentContract : IComponent
{
    public required ContractConfig Config { get; set; }
    public int Idx { get; set; }
}

public record struct C_LastFinishedContract(int Idx) : IComponent;

/// <summary>Enabled while a contract runs; the time is its start.</summary>
public record struct C_ContractProcess(ProcessState State, DateTime Time) : IComponent;

/// <summary>Enabled while a contract can be started.</summary>
public readonly struct C_ContractProcessAvailableTag : IComponent;

/// <summary>The provider stands on another map, and is here only so that its running contract completes.</summary>
public readonly struct C_ContractProcessFromOtherMapTag : IComponent;

/// <summary>The provider stands on this map and gets a view.</summary>
public readonly struct C_RenderedAspect : IComponent;

/// <summary>What a missing resource can be bought as, and for how much.</summary>
public record struct C_ResourcePurchasing(ItemAmount PurchaseByHardCurrency, ItemAmount PurchaseByAds, ItemAmount Price)
    : IComponent;

/// <summary>Enabled while a purchase waits to be animated.</summary>
public record struct C_ResourcePurchasingAnimation(bool IsUseHardCurrency, ItemAmount ItemAmount) : IComponent;

public sealed record C_ConverterView(BaseConverterView View) : IComponent;

public sealed record C_WorkbenchView(WorkbenchView View) : IComponent;

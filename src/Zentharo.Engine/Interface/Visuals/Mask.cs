namespace Zentharo.Engine.Interface;

/// <summary>Whatever below its node reaches out of its rectangle is neither drawn nor touched.</summary>
public sealed class Mask : Widget;

/*
 * Callback signatures without results; only EventHandle, which the bus stores, takes arguments.
 */
namespace DouDiZhu.Client;

public delegate void VoidDelegate();

public delegate void CallBack();

public delegate void EventHandle(object[] args);

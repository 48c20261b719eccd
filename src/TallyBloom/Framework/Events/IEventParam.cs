namespace TallyBloom.Framework.Events;

/// <summary>Marks a record that travels with an event.</summary>
public interface IEventParam;

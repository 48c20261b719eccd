global using TallyBloom.Engine.Diagnostics;
global using TallyBloom.Engine.Hosting;
global using TallyBloom.Engine.Scene;

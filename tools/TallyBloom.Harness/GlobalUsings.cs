global using TallyBloom.Engine.Hosting;
global using TallyBloom.Engine.Scene;
global using TallyBloom.Harness.Headless;

global using TallyBloom.Engine.Animation;
global using TallyBloom.Engine.Scene;
global using TallyBloom.Engine.Templates;
global using TallyBloom.Engine.Text;
global using TallyBloom.Engine.Widgets;

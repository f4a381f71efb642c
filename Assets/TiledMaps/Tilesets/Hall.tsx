<?xml version="1.0" encoding="UTF-8"?>
<tileset version="1.10" name="Hall" tilewidth="64" tileheight="160" tilecount="8" columns="0">
 <tile id="0"><image source="../../Textures/World/Hall/Plate.svg" width="64" height="64"/></tile>
 <tile id="1"><image source="../../Textures/World/Hall/PlateDark.svg" width="64" height="64"/></tile>
 <tile id="2"><image source="../../Textures/World/Hall/PlateWorn.svg" width="64" height="64"/></tile>
 <tile id="3"><image source="../../Textures/World/Hall/Grate.svg" width="64" height="64"/></tile>
 <tile id="4"><image source="../../Textures/World/Hall/Wall.svg" width="64" height="160"/></tile>
 <tile id="5"><image source="../../Textures/World/Hall/WallStained.svg" width="64" height="160"/></tile>
 <tile id="6"><image source="../../Textures/World/Hall/Void.svg" width="64" height="64"/></tile>
 <tile id="7"><image source="../../Textures/World/Hall/Edge.svg" width="64" height="64"/></tile>
</tileset>
